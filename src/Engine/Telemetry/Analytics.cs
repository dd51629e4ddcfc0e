using System.Globalization;
using System.Text;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Telemetry;

/// <summary>
/// Stands in for the publisher's analytics SDK: every notification becomes one JSON line
/// (name, score when there is one, UTC time) appended to analytics.jsonl in the data folder.
/// A failed write is reported once and otherwise ignored: analytics must never stop the game.
/// </summary>
public static class Analytics
{
    /// <summary>The file's name inside <see cref="Prefs.dataDirectory"/>.</summary>
    public const string FileName = "analytics.jsonl";

    sealed class Failure
    {
        public bool reported;
    }

    /// <summary>The full path of the file, under the current data folder (whatever <see cref="Prefs.dataDirectory"/> was last set to).</summary>
    public static string filePath => Path.Combine(Prefs.dataDirectory, FileName);

    /// <summary>Appends a "gameStarted" line now: a synchronous write that allocates the line.</summary>
    public static void GameStarted() => Append("gameStarted", null);

    /// <summary>Appends a "gameFinished" line with <paramref name="score"/> written round-trip exact.</summary>
    public static void GameFinished(float score) => Append("gameFinished", score);

    private static void Append(string name, float? score)
    {
        var line = new StringBuilder(96).Append("{\"name\":\"").Append(name).Append('"');
        if (score is float s) line.Append(",\"score\":").Append(s.ToString("R", CultureInfo.InvariantCulture));
        line.Append(",\"time\":\"").Append(DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)).Append("\"}\n");
        try
        {
            Directory.CreateDirectory(Prefs.dataDirectory);
            File.AppendAllText(filePath, line.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failure = Runtime.State<Failure>();
            if (failure.reported) return;
            failure.reported = true;
            EngineLog.Warn($"analytics: cannot write {filePath}: {e.Message}");
        }
    }
}
