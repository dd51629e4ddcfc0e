/*
 * Plays a seeded headless game with recording on, taps the bug report key and checks what it
 * leaves behind: one replay of one level in the report folder, and a log message naming that file
 * and a picture beside it. The prepare callback installs the settings before it starts the
 * recording, which is built from them.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class BugReportKeyTests
{
    [Fact]
    public void F9_in_a_debug_run_keeps_the_level_so_far_as_a_replay_and_says_where()
    {
        var messages = new List<string>();
        var settings = new GameSettings { headless = true, debug = true, seed = 3 };
        using var host = new HeadlessHost(new HostOptions
        {
            seed = 3,
            scenes = GameScenes.Load(),
            log = messages.Add,
            prepare = _ =>
            {
                GameSettings.current = settings;
                Replays.Record(ReplayRun.Of(settings, 3, GameScenes.Load()), keepAll: false, shelve: false);
            },
        });
        host.Step(30);
        host.input.Tap(Key.RightArrow);
        host.Step(60);
        host.input.Tap(BugReportKey.key);
        // The tap only counts once a frame runs. 30 + 60 + 1 = 91 frames are stepped, and without
        // the launcher's one the level has 90.
        host.Step();

        var kept = Assert.Single(Directory.GetFiles(Path.Combine(Prefs.dataDirectory, BugReportKey.FolderName), "*.replay"));
        var level = Assert.Single(ReplayFormat.Load(kept).levels);
        // Every frame from the level's build, after the launcher's, to the press's.
        Assert.Equal(90, level.frames);
        Assert.Contains(messages, m => m.Contains(kept) && m.Contains(Path.GetFileNameWithoutExtension(kept) + ".png"));
    }
}
