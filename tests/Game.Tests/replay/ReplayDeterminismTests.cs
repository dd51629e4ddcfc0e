/*
 * Record steers a headless host through a Drive for a stretch of game time and hands back two
 * replays, the whole run and its last level, each with its state digest. The tests pass them
 * through ReplayFormat's bytes, step a ReplaySimulation to its end and compare digests. Settings,
 * recording, focus and digest are static state, so each result is read before the next host or
 * simulation starts.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>
/// A run recorded as it plays and played again from its replay plays the same frames: the same state
/// digest, for the whole run and for its last level replayed alone (the way the kept replays and the
/// "why" replay play a level), through the replay's bytes, whatever the frame lengths, pauses and focus
/// losses it met.
/// </summary>
public class ReplayDeterminismTests
{
    /// <summary>How a recorded run is driven: who steers, how long frames are, and what happens to it.</summary>
    public sealed record Drive(string name, int level, int seed, int? skill, float frame, float jitter = 0, int hitchEvery = 0,
        float pauseAt = -1, float focusLossAt = -1, float seconds = 30)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// A null skill means that random arrow keys steer instead of the bot. The 240 fps and 4 fps
    /// drives sit at the two ends of the range Record clamps frame lengths to.
    /// </summary>
    public static TheoryData<Drive> Drives => new()
    {
        new("expert at 60 fps", 1, 1, 100, 1 / 60f),
        new("novice at 240 fps", 2, 2, 0, 1 / 240f, seconds: 20),
        new("casual at 4 fps", 3, 3, 50, 1 / 4f, seconds: 40),
        new("expert at 30 fps with hitches", 1, 4, 100, 1 / 30f, hitchEvery: 97),
        new("casual paused mid-level", 4, 5, 50, 1 / 60f, pauseAt: 5),
        new("novice losing focus", 2, 6, 0, 1 / 144f, focusLossAt: 6),
        new("keys at jittered frames", 1, 7, null, 1 / 60f, jitter: 0.6f),
        new("look-ahead bot at jittered frames", 5, 8, 70, 1 / 50f, jitter: 0.9f, hitchEvery: 211),
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_replayed_run_and_its_last_level_replayed_alone_play_as_recorded(Drive drive)
    {
        var (whole, wholeHash, wholeFrames, last, lastHash) = Record(drive);

        using (var replay = new ReplaySimulation(ThroughBytes(whole)))
        {
            // Step returns false once the replay has no more frames, so the digest below is the
            // one of the last recorded frame.
            while (replay.Step()) { }
            Assert.Equal(wholeFrames, replay.host.framesRun);
            Assert.Equal(wholeHash, StateDigest.hex);
        }
        using (var alone = new ReplaySimulation(ThroughBytes(last)))
        {
            while (alone.Step()) { }
            Assert.Equal(lastHash, StateDigest.hex);
        }
    }

    [Fact]
    public void The_run_passes_through_several_levels_so_the_last_one_starts_mid_run()
    {
        var (whole, _, _, last, _) = Record(new Drive("expert at 60 fps", 1, 1, 100, 1 / 60f));
        // Guards what the theory above relies on: a last level that began at frame 0 would not
        // show that a level can start from a moment in the middle of a run.
        Assert.True(whole.levels.Count > 2, $"{whole.levels.Count} levels");
        Assert.NotEqual(0, last.levels[0].moment.frameCount);
    }

    static ReplayFile ThroughBytes(ReplayFile replay)
    {
        using var stream = new MemoryStream();
        ReplayFormat.Write(stream, replay);
        return ReplayFormat.Read("test.replay", stream.ToArray());
    }

    static (ReplayFile whole, string wholeHash, int frames, ReplayFile last, string lastHash) Record(Drive drive)
    {
        // With keys steering, autoplay is off and the skill of 100 only fills the field.
        var settings = new GameSettings { headless = true, autoplay = drive.skill is not null, botSkill = new BotSkill(drive.skill ?? 100), seed = drive.seed, level = drive.level };
        using var host = new HeadlessHost(new HostOptions
        {
            seed = drive.seed,
            scenes = GameScenes.Load(),
            prepare = _ =>
            {
                GameSettings.current = settings;
                PlayerSettings.Apply();
                Replays.Record(ReplayRun.Of(settings, drive.seed, GameScenes.Load()),
                    keepAll: true, shelve: false);
            },
        });
        // Seeded from the drive, so frame lengths and key choices come out the same each time the
        // test runs.
        var random = new Random(drive.seed);
        Key[] steering = [Key.UpArrow, Key.RightArrow, Key.DownArrow, Key.LeftArrow];
        double nextSteer = 0.5;
        int frame = 0;
        while (host.elapsed < drive.seconds)
        {
            frame++;
            // NextDouble() * 2 - 1 lies between -1 and 1, so a jitter of 0.6 at 1/60 s gives
            // frames of about 6.7 to 26.7 ms.
            float length = drive.frame * (1 + drive.jitter * (float)(random.NextDouble() * 2 - 1));
            if (drive.hitchEvery > 0 && frame % drive.hitchEvery == 0) length = 0.3f;
            // A hitch of 0.3 s is cut to 0.25 s here, and a jitter of 0.9 at 1/50 s, which can go
            // down to 2 ms, is raised to about 4.2 ms.
            host.frameDelta = Math.Clamp(length, 1 / 240f, 1 / 4f);
            double now = host.elapsed;
            if (drive.skill is null && now >= nextSteer)
            {
                host.input.Tap(steering[random.Next(4)]);
                // The next key comes 0.4 to 1.4 s after this one, so some taps may land while a
                // slide is still under way.
                nextSteer = now + 0.4 + random.NextDouble();
            }
            if (Crossed(now, drive.pauseAt) || Crossed(now, drive.pauseAt + 3)) host.input.Tap(Key.Escape);
            if (Crossed(now, drive.focusLossAt)) Screen.focused = false;
            if (Crossed(now, drive.focusLossAt + 2)) Screen.focused = true;
            if (Crossed(now, drive.focusLossAt + 2.5f)) host.input.Tap(Key.Escape);
            host.Step();
        }
        // The level's replay and digest are taken before EndRun closes the recording, with no step
        // in between, so both replays end on the same frame.
        var last = Replays.levelSoFar!;
        var lastHash = StateDigest.levelHex;
        var whole = Replays.EndRun()!;
        return (whole, StateDigest.hex, host.framesRun, last, lastHash);

        bool Crossed(double now, float at) => at >= 0 && now >= at && now - host.frameDelta < at;
    }
}
