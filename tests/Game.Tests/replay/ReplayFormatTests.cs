/*
 * Sample builds a small two-level replay in memory, and Bytes writes it with ReplayFormat. One
 * test reads those bytes back and compares each part; the other damages them in one way per case
 * and checks that the ReplayFileException names the file and the place. The damage cases count
 * byte offsets from the start or end of a good file, so a change to the layout moves them.
 */
using Stackslide.Engine.Core;

/// <summary>A replay file reads back as written, and a file the game cannot play is refused by name, saying why.</summary>
public class ReplayFormatTests
{
    static ReplayFile Sample(string version = "")
    {
        var tape = new InputTape();
        var state = new InputState();
        tape.Begin(state, true);
        // Frames differ on purpose: an arrow held over frames 10 to 13, Escape at 20, a longer
        // frame from 30 and the last flag false over 40 to 44.
        for (int frame = 0; frame < 50; frame++)
        {
            state.SetKey(Key.UpArrow, frame is >= 10 and < 14);
            if (frame == 20) state.PressKey(Key.Escape);
            // Whole-number division, so the pointer moves only every tenth frame: x is 0 for
            // frames 0 to 9 and 4 for 40 to 49.
            state.pointerPosition = new Vector2(frame / 10, 3);
            tape.Record(frame < 30 ? 1 / 60f : 0.25f, state, frame is < 40 or > 44);
            // Without this the Escape press of frame 20 would still be set in the frames recorded
            // after it.
            state.ClearPresses();
        }
        var level = new ReplayLevel("01-first", 1, "board:\nH.2\nend\n", new RunMoment(1.5, 1.25, 1.2, 0.01, 1, 0.02f, 90, 1, 2, 3, 4), "{}", tape.frameCount, tape.ToArray());
        // The two levels differ only in their number, so a refusal has to say which of them it
        // stopped in.
        return new ReplayFile(version == "" ? GameVersion.text : version, new ReplayRun(7, true, 50, false, 2, null, 3, 1280, 720, ["a.level", "b.level"]), [level, level with { number = 2 }]);
    }

    static byte[] Bytes(ReplayFile replay)
    {
        using var stream = new MemoryStream();
        ReplayFormat.Write(stream, replay);
        return stream.ToArray();
    }

    [Fact]
    public void A_replay_reads_back_as_written()
    {
        var written = Sample();
        var read = ReplayFormat.Read("a.replay", Bytes(written));
        // A record compares an array member by reference, so the collections are blanked on both
        // sides here and their contents compared on their own.
        Assert.Equal(written.run with { scenes = [] }, read.run with { scenes = [] });
        Assert.Equal(written.run.scenes, read.run.scenes);
        Assert.Equal(written.version, read.version);
        Assert.Equal(written.levels.Count, read.levels.Count);
        for (int i = 0; i < read.levels.Count; i++)
        {
            Assert.Equal(written.levels[i] with { input = [] }, read.levels[i] with { input = [] });
            Assert.Equal(written.levels[i].input, read.levels[i].input);
        }
    }

    public static TheoryData<string, Func<byte[], byte[]>, string[]> Refusals()
    {
        // Used for its length. The theory damages a fresh sample, which has the same length
        // because Sample builds the same replay each time.
        var good = Bytes(Sample());
        // The format number follows the 17-byte signature, so writing 2 at offset 17 makes a newer
        // format, and a cut at byte 20 falls inside the version after it.
        int format = "STACKSLIDE-REPLAY".Length;
        return new()
        {
            { "not a replay", _ => "board:\nH.2\nend\n"u8.ToArray(), ["not a Stackslide replay"] },
            { "a newer format", b => Changed(b, format, 2), ["replay format 2", "newer than the format 1"] },
            { "another version", _ => Bytes(Sample("0.9.0")), ["Stackslide 0.9.0 made it", $"this is Stackslide {GameVersion.text}"] },
            { "cut in its header", b => b[..(format + 3)], [$"ends at byte {format + 3}", "inside the game's version"] },
            { "cut in its first level", b => b[..(good.Length / 3)], [$"ends at byte {good.Length / 3}", "inside level 1 of 2"] },
            { "cut in its last level", b => b[..^1], [$"ends at byte {good.Length - 1}", "inside level 2 of 2"] },
            { "more after its last level", b => [.. b, 0], [$"at byte {good.Length} of {good.Length + 1}"] },
            { "an input record it does not know", b => Changed(b, good.Length - 3, 99), ["level 2 of 2 (01-first)", "unknown record (99)"] },
            { "settings that are not the settings file's", _ => Bytes(Sample() with { levels = [Sample().levels[0] with { settings = "{\"slowMotion\": 3" }] }), ["level 1 of 1 (01-first)", "slowMotion"] },
        };
    }

    static byte[] Changed(byte[] bytes, int at, byte value)
    {
        // Works on a copy, so the caller's bytes stay as they were.
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_played_is_refused_by_name_saying_why(string what, Func<byte[], byte[]> damage, string[] reasons)
    {
        // Some cases ignore the bytes they are given and return a whole file of their own.
        var error = Assert.Throws<ReplayFileException>(() => ReplayFormat.Read("bad.replay", damage(Bytes(Sample()))));
        Assert.StartsWith("bad.replay: ", error.Message);
        foreach (var reason in reasons) Assert.Contains(reason, error.Message);
        Assert.NotNull(what);
    }
}
