/*
 * Checks that analytics notifications end up as one JSON object per line in the data directory,
 * and that a directory which can't be made costs a warning, not an exception. Neither test steps
 * the host, so the notification calls themselves have to do the writing.
 */
using System.Text.Json;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Telemetry;

public class AnalyticsTests
{
    [Fact]
    public void EachNotificationAppendsOneJsonLine()
    {
        using var host = new HeadlessHost();
        Analytics.GameStarted();
        Analytics.GameFinished(700);

        var lines = File.ReadAllLines(Path.Combine(Prefs.dataDirectory, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var started = JsonDocument.Parse(lines[0]);
        using var finished = JsonDocument.Parse(lines[1]);
        Assert.Equal("gameStarted", started.RootElement.GetProperty("name").GetString());
        // A start has no score, and the property must be missing altogether: a null or a zero
        // would fail here.
        Assert.False(started.RootElement.TryGetProperty("score", out _));
        Assert.Equal("gameFinished", finished.RootElement.GetProperty("name").GetString());
        Assert.Equal(700f, finished.RootElement.GetProperty("score").GetSingle());
        Assert.True(finished.RootElement.GetProperty("time").TryGetDateTime(out _));
    }

    [Fact]
    public void AnUnwritableDataFolderNeverStopsTheGame()
    {
        // A file where the data folder should be: no folder can be made there, so no line can be written.
        var blocker = Path.GetTempFileName();
        var warnings = new List<string>();
        try
        {
            using var host = new HeadlessHost(new HostOptions { dataDirectory = Path.Combine(blocker, "sub"), log = warnings.Add });
            Analytics.GameStarted();
            Analytics.GameFinished(100);
        }
        finally
        {
            File.Delete(blocker);
        }
        // Two notifications failed but only one warning may come of them, and it has to name the
        // full path of the file.
        var warning = Assert.Single(warnings);
        Assert.Contains(Path.Combine(blocker, "sub", Analytics.FileName), warning);
    }
}
