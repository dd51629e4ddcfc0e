/*
 * Turns a ReplayFile into bytes and back. Save passes Write to SavedFile, while Load checks the
 * file's size, reads it whole and hands the bytes to Read, which can also be called on bytes
 * already in memory. The bytes carry no field names or tags, so Write and Read must go through the
 * same fields in the same order and types; a change to one needs the same change in the other.
 * Read takes its fields through the nested Reader, which turns a failed read into a
 * ReplayFileException naming the file and the part being read.
 */
using System.Text.Json;
using System.Text;

/// <summary>
/// The replay file: a mark, the format's number and the game's version, then the run and its levels, in
/// little-endian binary with length-prefixed strings (see <see cref="ReplayLevel"/> for what a level holds).
/// A file is refused, by name and reason, when it is not a replay, when a newer format made it, when another
/// version of the game made it (both versions named), or when it ends before its last level does (with the
/// byte it ends at and what was being read there).
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Written right after the mark. Read accepts numbers from 1 up to this one and has a single
    /// layout for them.
    /// </summary>
    public const int Format = 1;

    /// <summary>A level's input is about a megabyte at most; a file far past a few of them is not a replay.</summary>
    const long MaxBytes = 64L << 20;

    /// <summary>
    /// Written as raw bytes without a length, so it is the first 17 bytes of a replay and can be
    /// compared before anything is decoded.
    /// </summary>
    static readonly byte[] Mark = Encoding.ASCII.GetBytes("STACKSLIDE-REPLAY");

    public static void Write(Stream stream, ReplayFile replay)
    {
        // Disposing the writer flushes it but leaves the stream open, since the caller owns it.
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Mark);
        w.Write7BitEncodedInt(Format);
        w.Write(replay.version);
        var run = replay.run;
        w.Write(run.seed);
        w.Write(run.autoplay);
        w.Write(run.botSkill);
        w.Write(run.debug);
        // Zero stands for no level and, on the next line, an empty string for no file; Read turns
        // both back into null.
        w.Write(run.level ?? 0);
        w.Write(run.levelFile ?? "");
        w.Write(run.progress);
        w.Write(run.width);
        w.Write(run.height);
        w.Write7BitEncodedInt(run.scenes.Count);
        foreach (var scene in run.scenes) w.Write(scene);
        w.Write7BitEncodedInt(replay.levels.Count);
        foreach (var level in replay.levels)
        {
            w.Write(level.scene);
            w.Write(level.number);
            w.Write(level.text);
            var m = level.moment;
            w.Write(m.unscaledTime);
            w.Write(m.scaledTime);
            w.Write(m.fixedTime);
            w.Write(m.fixedBacklog);
            w.Write(m.timeScale);
            w.Write(m.fixedStep);
            w.Write(m.frameCount);
            w.Write(m.random0);
            w.Write(m.random1);
            w.Write(m.random2);
            w.Write(m.random3);
            w.Write(level.settings);
            w.Write(level.frames);
            // The input is raw bytes, so its length has to go first for Read to know where the
            // next level begins.
            w.Write7BitEncodedInt(level.input.Length);
            w.Write(level.input);
        }
    }

    public static void Save(string path, ReplayFile replay) => SavedFile.WriteAtomically(path, stream => Write(stream, replay));

    /// <summary>Reads a replay of this version of the game; anything else is a <see cref="ReplayFileException"/>.</summary>
    public static ReplayFile Load(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFileException(name, "there is no such file");
            // The limit is 64 × 1,048,576 = 67,108,864 bytes, and a file of exactly that size
            // passes. It is tested before the read, so a larger file is never loaded into memory.
            if (info.Length > MaxBytes) throw new ReplayFileException(name, $"it is {info.Length} bytes, past the {MaxBytes} a replay can be");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The two refusals thrown inside the try pass this filter untouched, because
            // ReplayFileException derives straight from Exception.
            throw new ReplayFileException(name, "it cannot be read: " + e.Message);
        }
        return Read(name, bytes);
    }

    public static ReplayFile Read(string name, byte[] bytes)
    {
        using var r = new Reader(name, bytes);
        // The length test comes first because AsSpan would throw on a file shorter than the mark.
        if (bytes.Length < Mark.Length || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark))
            throw new ReplayFileException(name, "it is not a Stackslide replay (it does not begin as one)");
        r.Skip(Mark.Length);
        // The format is judged before anything after it is read, as a newer format may lay out the
        // rest differently.
        int format = r.Field("the format number", b => b.Read7BitEncodedInt());
        if (format > Format) throw new ReplayFileException(name, $"it is in replay format {format}, newer than the format {Format} this game reads: a newer Stackslide made it");
        if (format < 1) throw new ReplayFileException(name, $"it names replay format {format}, which no Stackslide writes");
        var version = r.Field("the game's version", b => b.ReadString());
        if (version != GameVersion.text)
            throw new ReplayFileException(name, $"Stackslide {version} made it and this is Stackslide {GameVersion.text}: a replay plays only on the version that made it");
        var run = r.Field("the run's settings", b =>
        {
            int seed = b.ReadInt32();
            bool autoplay = b.ReadBoolean();
            int skill = b.ReadInt32();
            bool debug = b.ReadBoolean();
            int level = b.ReadInt32();
            string file = b.ReadString();
            int progress = b.ReadInt32(), width = b.ReadInt32(), height = b.ReadInt32();
            var scenes = new string[b.Read7BitEncodedInt()];
            for (int i = 0; i < scenes.Length; i++) scenes[i] = b.ReadString();
            return new ReplayRun(seed, autoplay, skill, debug, level == 0 ? null : level, file.Length == 0 ? null : file, progress, width, height, scenes);
        });
        int count = r.Field("the number of levels", b => b.Read7BitEncodedInt());
        var levels = new List<ReplayLevel>();
        for (int i = 1; i <= count; i++)
        {
            var what = $"level {i} of {count}";
            var level = r.Field(what, b =>
            {
                var scene = b.ReadString();
                int number = b.ReadInt32();
                var text = b.ReadString();
                // C# evaluates arguments from left to right, so these reads follow the order in
                // which Write puts the moment down.
                var moment = new RunMoment(b.ReadDouble(), b.ReadDouble(), b.ReadDouble(), b.ReadDouble(), b.ReadSingle(), b.ReadSingle(),
                    b.ReadInt32(), b.ReadUInt32(), b.ReadUInt32(), b.ReadUInt32(), b.ReadUInt32());
                var settings = b.ReadString();
                int frames = b.ReadInt32();
                int length = b.Read7BitEncodedInt();
                var input = b.ReadBytes(length);
                // ReadBytes returns a shorter array at the end of the stream instead of throwing,
                // so a cut tape is raised here by hand and Field reports it like any other early
                // end.
                if (input.Length < length) throw new EndOfStreamException();
                return new ReplayLevel(scene, number, text, moment, settings, frames, input);
            });
            try
            {
                TapePlayer.Check(level.input, level.frames);
                // The parsed settings are thrown away and the level keeps the text. Parsing here
                // makes bad settings refuse the file at load, and the JSON text "null", which
                // deserializes to null without an error, is refused too.
                _ = JsonSerializer.Deserialize<PlayerSettings>(level.settings) ?? throw new JsonException("the settings are null");
            }
            catch (Exception e) when (e is InvalidDataException or JsonException)
            {
                throw new ReplayFileException(name, $"{what} ({level.scene}): {e.Message}");
            }
            levels.Add(level);
        }
        // Bytes left over mean that the counts and the content disagree, so the whole file is
        // refused.
        if (r.position != bytes.Length) throw new ReplayFileException(name, $"it goes on past its last level, at byte {r.position} of {bytes.Length}");
        return new ReplayFile(version, run, levels);
    }

    /// <summary>Reads field by field, so a file that ends early says where and inside what.</summary>
    sealed class Reader(string name, byte[] bytes) : IDisposable
    {
        readonly BinaryReader reader = new(new MemoryStream(bytes, writable: false), Encoding.UTF8);

        public long position => reader.BaseStream.Position;

        public void Dispose() => reader.Dispose();

        /// <summary>
        /// Moves without a bounds check; Read has already made sure that the mark's bytes are
        /// there.
        /// </summary>
        public void Skip(int count) => reader.BaseStream.Position += count;

        public T Field<T>(string what, Func<BinaryReader, T> read)
        {
            try { return read(reader); }
            catch (EndOfStreamException) { throw new ReplayFileException(name, $"it ends at byte {bytes.Length}, inside {what}: the file was cut short"); }
            catch (Exception e) when (e is FormatException or IOException or ArgumentException)
            {
                // The position is where reading stopped, which can lie past the start of the
                // failing field.
                throw new ReplayFileException(name, $"{what} cannot be read at byte {position}: {e.Message}");
            }
        }
    }
}
