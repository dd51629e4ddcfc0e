/*
 * Drives whole runs through GameRun.Start and judges them by what a caller sees: the exit code,
 * the JSON summary and the error text, which Run catches in string writers. Replays are either
 * recorded by a first run or written by the test, then played by a run given the file. Everything
 * goes into a temporary folder that Dispose removes.
 */
using System.Text.Json;
using Stackslide.Engine.Core;
using Stackslide.Engine.Backends.Headless;

/// <summary>The command line's record and replay, and the replays the game keeps of the last levels.</summary>
public class ReplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// they cannot meet in one.
    /// </summary>
    readonly string directory = Path.Combine(Path.GetTempPath(), "stackslide-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is only there if the case got as far as making it, and Delete throws on a
        // missing one.
        if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
        GC.SuppressFinalize(this);
    }

    static (int code, string summary, string errors) Run(GameSettings settings)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameRun.Start(settings, GameScenes.Load(), output, errors);
        return (code, output.ToString().Trim(), errors.ToString());
    }

    // Real time is the one figure a replay cannot give back.
    static string WithoutFrameTime(string summary)
    {
        // The fields are rebuilt as name=value pairs in their order, so a field missing or moved
        // in one summary fails the comparison too.
        var fields = JsonDocument.Parse(summary).RootElement.EnumerateObject().Where(p => p.Name != "meanFrameMs");
        return string.Join(",", fields.Select(p => $"{p.Name}={p.Value}"));
    }

    [Theory]
    [InlineData(3000, 2, null, null)]
    [InlineData(2400, 3, "novice", 3)]
    public void A_recorded_run_played_back_headless_prints_the_same_summary(int frames, int seed, string? skill, int? level)
    {
        var file = Path.Combine(directory, "run.replay");
        var recorded = Run(new GameSettings
        {
            headless = true, frames = frames, seed = seed, autoplay = true, level = level,
            botSkill = skill is null ? BotSkill.Expert : BotSkill.Parse(skill)!, dataDirectory = Path.Combine(directory, "data"), record = file,
        });
        // Only the file is passed on: seed, level, skill and frame count have to come from the
        // recording for the summaries to match.
        var replayed = Run(new GameSettings { headless = true, replay = file });

        Assert.Equal(0, recorded.code);
        Assert.Equal(0, replayed.code);
        Assert.Contains("\"stateHash\":", recorded.summary);
        Assert.Equal(WithoutFrameTime(recorded.summary), WithoutFrameTime(replayed.summary));
    }

    [Fact]
    public void A_replay_of_no_levels_ends_at_once()
    {
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, "empty.replay");
        ReplayFormat.Save(file, new ReplayFile(GameVersion.text, new ReplayRun(1, false, 100, false, null, null, 1, 1280, 720, ["01-first"]), []));

        var (code, summary, _) = Run(new GameSettings { headless = true, replay = file });

        Assert.Equal(0, code);
        Assert.Contains("\"frames\":0,", summary);
    }

    [Fact]
    public void A_refused_replay_ends_the_run_with_its_name_and_reason()
    {
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, "cut.replay");
        // Just the signature, 17 bytes, so reading stops where the format number should begin;
        // that is the byte 17 in the message below.
        File.WriteAllBytes(file, "STACKSLIDE-REPLAY"u8.ToArray());

        var (code, summary, errors) = Run(new GameSettings { headless = true, replay = file });

        Assert.Equal(GameRun.ReplayRefused, code);
        Assert.Equal("", summary);
        Assert.Equal("stackslide: replay refused: cut.replay: it ends at byte 17, inside the format number: the file was cut short", errors.Trim());
    }

    [Fact]
    public void The_game_keeps_the_last_levels_replays_and_drops_the_oldest()
    {
        var data = Path.Combine(directory, "data");
        Run(new GameSettings { headless = true, frames = 9000, seed = 5, autoplay = true, dataDirectory = data });

        // File names begin with a six-digit number padded with zeros, so ordinal order is play
        // order and kept[0] is the oldest one left.
        var kept = Directory.GetFiles(Path.Combine(data, ReplayShelf.FolderName)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(ReplayShelf.Kept, kept.Length);
        // Numbered in play order: more levels were played than are kept, so the first ones went.
        Assert.StartsWith("0000", Path.GetFileName(kept[0]));
        Assert.NotEqual("000001", Path.GetFileName(kept[0])[..6]);
        // Each kept file holds a single level, not the run up to it.
        foreach (var file in kept) Assert.Single(ReplayFormat.Load(file).levels);
    }
}
