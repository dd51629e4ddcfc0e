using System.Globalization;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Telemetry;

/// <summary>
/// Stands in for the publisher's analytics SDK: every notification becomes one JSON line
/// (name, score when there is one, UTC time) appended to analytics.jsonl in the data folder.
/// A failed write is reported once and otherwise ignored: analytics must never stop the game.
/// The log stays open for the run and each line is made in a buffer kept for it, so a notification
/// in play (a level starting or won) makes nothing.
/// </summary>
public static class Analytics
{
    /// <summary>The file's name inside <see cref="Prefs.dataDirectory"/>.</summary>
    public const string FileName = "analytics.jsonl";

    sealed class Log : IDisposable
    {
        public readonly byte[] line = new byte[256];
        public FileStream? stream;
        public string? directory;
        public bool failureReported;

        // Opened again only when the data folder moves.
        public FileStream Open()
        {
            var folder = Prefs.dataDirectory;
            if (stream != null && directory == folder) return stream;
            Dispose();
            Directory.CreateDirectory(folder);
            // Unbuffered: each line goes to the file as it is written, as an appended line always did.
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            directory = folder;
            return stream;
        }

        public void Dispose()
        {
            stream?.Dispose();
            stream = null;
        }
    }

    /// <summary>The full path of the file, under the current data folder (whatever <see cref="Prefs.dataDirectory"/> was last set to).</summary>
    public static string filePath => Path.Combine(Prefs.dataDirectory, FileName);

    /// <summary>Appends a "gameStarted" line now, written straight to the open log.</summary>
    public static void GameStarted() => Append("gameStarted"u8, null);

    /// <summary>Appends a "gameFinished" line with <paramref name="score"/> written round-trip exact.</summary>
    public static void GameFinished(float score) => Append("gameFinished"u8, score);

    private static void Append(ReadOnlySpan<byte> name, float? score)
    {
        var log = Runtime.State<Log>();
        try
        {
            log.Open().Write(log.line, 0, Line(log.line, name, score));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Dispose();
            if (log.failureReported) return;
            log.failureReported = true;
            EngineLog.Warn($"analytics: cannot write {filePath}: {e.Message}");
        }
    }

    static int Line(Span<byte> line, ReadOnlySpan<byte> name, float? score)
    {
        int n = Put(line, 0, "{\"name\":\""u8);
        n = Put(line, n, name);
        n = Put(line, n, "\""u8);
        if (score is float s)
        {
            n = Put(line, n, ",\"score\":"u8);
            s.TryFormat(line[n..], out int written, "R", CultureInfo.InvariantCulture);
            n += written;
        }
        n = Put(line, n, ",\"time\":\""u8);
        DateTime.UtcNow.TryFormat(line[n..], out int stamp, "O", CultureInfo.InvariantCulture);
        n += stamp;
        return Put(line, n, "\"}\n"u8);
    }

    static int Put(Span<byte> line, int at, ReadOnlySpan<byte> part)
    {
        part.CopyTo(line[at..]);
        return at + part.Length;
    }
}
