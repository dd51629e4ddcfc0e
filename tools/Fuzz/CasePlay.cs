using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;

namespace Stackslide.Fuzz;

/// <summary>
/// Plays one case through the game's own scenes on a headless host, as the game plays itself with
/// <c>--headless --autoplay</c>: the launcher and the level loader, then the case's levels as the build
/// list, the autoplay bot steering at the case's skill and pressing the end panels' buttons. The frames
/// are as long as the case's clock says and its events are played between them; every frame ends with
/// the invariants. Optionally measures the bytes each warm play frame allocates, and compares every
/// frame with an earlier play of the same case. A test can plant a fault after any frame, before the
/// invariants look at it.
/// </summary>
public static class CasePlay
{
    /// <summary>Plays the case; <paramref name="recorded"/>, when given, hears the play's replay and its state digest
    /// as the play ends, however it ends (a fault included).</summary>
    public static PlayResult Play(FuzzCase fuzzCase, bool measure = false, IReadOnlyList<long>? earlier = null, TextWriter? log = null,
        (int frame, AllocationProbe probe)? probe = null, double until = double.PositiveInfinity, Action<int, LevelWatch?>? plant = null,
        Action<ReplayFile, string>? recorded = null)
    {
        var files = Read(fuzzCase);
        var watch = new PlayWatch(fuzzCase);
        var clock = new FrameClock(fuzzCase);
        var scenes = new List<SceneEntry> { new("Launcher", LauncherScene.Build) };
        // Built from the text as a level file is, so a recorded play keeps each level's text in its replay.
        for (var i = 0; i < files.Count; i++)
        {
            var (name, text) = (files[i].name, fuzzCase.levels[i]);
            scenes.Add(new SceneEntry(name, () => watch.SceneBuilt(LevelScene.Build(name, text)!)));
        }
        var settings = new GameSettings { headless = true, autoplay = true, botSkill = new BotSkill(fuzzCase.skill), seed = fuzzCase.seed };
        using var exceptions = new ThreadExceptions();
        using var host = new HeadlessHost(new HostOptions
        {
            seed = fuzzCase.seed,
            frameDelta = clock.Next(0),
            log = watch.Message,
            prepare = _ =>
            {
                GameSettings.current = settings;
                if (recorded != null) Replays.Record(ReplayRun.Of(settings, fuzzCase.seed, scenes), keepAll: true, shelve: false);
            },
            scenes = scenes,
        });
        var events = new EventScript(fuzzCase, host);
        var trace = new List<long>();
        var allocations = new AllocationWatch();
        var limit = fuzzCase.rounds * (PlayWatch.StartBound + PlayWatch.EndBound + PlayWatch.NextRoundBound) + 60;
        var frame = 0;
        var nextLog = 0.0;
        try
        {
            for (; !watch.done && Time.unscaledTimeAsDouble < until; frame++)
            {
                if (log != null && Time.unscaledTimeAsDouble >= nextLog)
                {
                    log.WriteLine($"  {Time.unscaledTimeAsDouble,7:0.00} s  frame {frame,6}  {watch.State()}");
                    nextLog += 0.5;
                }
                if (watch.playClock > limit) throw new FuzzFault(Invariant.LevelFlow, $"the run had not played its {fuzzCase.rounds} rounds after {limit:0} s ({watch.levelsEnded} ended; {watch.State()})");
                // The first frame takes the length the host was made with.
                if (frame > 0) host.frameDelta = clock.Next(Time.unscaledTimeAsDouble);
                events.BeforeFrame(Time.unscaledTimeAsDouble);
                var measuring = measure && watch.InPlay(events.busy);
                var before = measuring ? GC.GetAllocatedBytesForCurrentThread() : 0;
                Exception? thrown = null;
                try
                {
                    if (probe is { } p && p.frame == frame) p.probe.Around(() => host.Step(), exceptions);
                    else host.Step();
                }
                catch (Exception e)
                {
                    thrown = e;
                }
                var bytes = measuring ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                plant?.Invoke(frame, watch.current);
                if (measuring && watch.InPlay(false)) allocations.Add(watch.current!, frame, bytes);
                var print = Fingerprint(watch.current);
                try
                {
                    watch.AfterFrame(thrown ?? exceptions.first, events.busy);
                    if (earlier != null && (frame >= earlier.Count || earlier[frame] != print))
                        throw new FuzzFault(Invariant.Determinism, "the frame differs from the same frame of the case's first play");
                }
                catch (FuzzFault fault)
                {
                    throw fault.At(frame, Time.unscaledTimeAsDouble);
                }
                trace.Add(print);
            }
            if (earlier != null && frame != earlier.Count && Time.unscaledTimeAsDouble < until)
                throw new FuzzFault(Invariant.Determinism, $"the case's first play ran {earlier.Count} frames, this one {frame}");
        }
        finally
        {
            recorded?.Invoke(Replays.EndRun()!, StateDigest.hex);
        }
        allocations.Close();
        return new PlayResult(frame, Time.unscaledTimeAsDouble, watch.levelsEnded, AutoplayStats.won, AutoplayStats.lost, watch.explanation, trace, allocations);
    }

    public static IReadOnlyList<LevelFile> Read(FuzzCase fuzzCase)
    {
        var files = new List<LevelFile>();
        for (var i = 0; i < fuzzCase.levels.Count; i++)
        {
            try
            {
                files.Add(LevelComponentTypes.reader.Read(FuzzCase.LevelName(i), fuzzCase.levels[i]));
            }
            catch (LevelFileException e)
            {
                throw new FuzzFault(Invariant.Generator, $"the game refused a generated level: {e.Message}");
            }
        }
        return files;
    }

    /// <summary>Where the figures are and what they carry, with the frame's clock and time scale, mixed into one number.</summary>
    static long Fingerprint(LevelWatch? level)
    {
        var print = (long)Time.frameCount * 31 + BitConverter.SingleToInt32Bits(Time.timeScale);
        if (level == null) return print;
        foreach (var figure in level.figures)
        {
            var p = figure.transform.position;
            print = Mix(Mix(Mix(Mix(print, BitConverter.SingleToInt32Bits(p.X)), BitConverter.SingleToInt32Bits(p.Y)), BitConverter.SingleToInt32Bits(p.Z)), figure.stack.tileCount);
        }
        return print;
    }

    static long Mix(long print, int value) => (print ^ value) * 1099511628211L;
}
