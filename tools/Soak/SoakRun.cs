using System.Diagnostics;
using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Soak;

/// <summary>
/// The autoplay bot plays the designed levels and then random ones for the whole duration, in one run
/// of the game, as a player leaving it on would. Memory is sampled as it goes; the verdict asks for
/// levels played, no exception at all, and memory in the last fifth of the run within a tenth of
/// what it was once warm (the second fifth).
/// </summary>
public sealed class SoakRun(SoakOptions options, TextWriter output)
{
    const double AllowedGrowth = 0.10;
    const long ResidentSlack = 8 << 20, HeapSlack = 1 << 20;

    readonly List<MemorySample> samples = [];
    readonly Dictionary<string, int> messages = [];

    /// <summary>The engine's messages, counted rather than printed: a warning given every level would bury the samples.</summary>
    void Note(string message) => messages[message] = messages.GetValueOrDefault(message) + 1;

    public int Run()
    {
        if (options.window && DisplayProbe.Problem() is { } problem)
        {
            output.WriteLine($"soak: {problem}; run under xvfb-run -a, or drop --window");
            return 1;
        }
        var dataDirectory = Directory.CreateTempSubdirectory("stackslide-soak-").FullName;
        output.WriteLine($"soak: {(options.window ? "windowed" : "headless")} autoplay for {options.duration.TotalMinutes:0.#} min, seed {options.seed}, a sample every {options.sampleEvery.TotalSeconds:0} s");
        using var exceptions = new ExceptionTally();
        Exception? crash = null;
        try
        {
            Play(dataDirectory);
        }
        catch (Exception e)
        {
            crash = e;
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        return Verdict(exceptions, crash) ? 0 : 1;
    }

    void Play(string dataDirectory)
    {
        var settings = new GameSettings { headless = !options.window, autoplay = true, seed = options.seed };
        using var host = EngineHost.Create(new HostOptions
        {
            headless = settings.headless,
            seed = options.seed,
            dataDirectory = dataDirectory,
            log = Note,
            prepare = _ => GameSettings.current = settings,
            scenes = GameScenes.Load(),
        });
        var clock = Stopwatch.StartNew();
        var nextSample = TimeSpan.Zero;
        while (clock.Elapsed < options.duration && host.Step())
        {
            if (clock.Elapsed < nextSample) continue;
            Sample(clock.Elapsed, host.framesRun);
            nextSample += options.sampleEvery;
        }
        if (samples[^1].frames != host.framesRun) Sample(clock.Elapsed, host.framesRun);
    }

    void Sample(TimeSpan at, long frames)
    {
        var sample = MemorySample.Take(at, frames);
        samples.Add(sample);
        output.WriteLine("  " + sample);
    }

    bool Verdict(ExceptionTally exceptions, Exception? crash)
    {
        if (samples.Count == 0)
        {
            output.WriteLine($"verdict: FAIL: the game did not start: {crash?.GetType().Name}: {crash?.Message}");
            return false;
        }
        var warm = samples.FirstOrDefault(s => s.at >= options.duration * options.warmUpShare, samples[^1]);
        var end = samples[^1];
        // A leak lifts the whole tail of the run above the warm phase; pools and caches filling up
        // and the collector's timing only move single samples, so lows of the tail meet highs of the warm phase.
        var warmPhase = Phase(options.warmUpShare, 2 * options.warmUpShare);
        var tail = Phase(1 - options.warmUpShare, 1);
        var faults = new List<string>();
        if (crash != null) faults.Add($"the run stopped with {crash.GetType().Name}: {crash.Message}");
        if (exceptions.total > 0) faults.Add($"{exceptions.total} exceptions thrown");
        if (end.levelsPlayed == 0) faults.Add("no level was played to its end");
        if (Grew(warmPhase.Max(s => s.residentBytes), tail.Min(s => s.residentBytes), ResidentSlack)) faults.Add("resident memory grew");
        if (Grew(warmPhase.Max(s => s.heapBytes), tail.Min(s => s.heapBytes), HeapSlack)) faults.Add("the managed heap grew");

        output.WriteLine($"levels played {end.levelsPlayed} (won {end.won}, lost {end.lost}) in {end.frames} frames; exceptions {exceptions.total}");
        exceptions.Report(output);
        foreach (var (message, count) in messages) output.WriteLine($"engine message, {count} x: {message}");
        output.WriteLine($"RSS {warm.residentMb:F1} MB at warm-up ({warm.at:mm\\:ss}), {end.residentMb:F1} MB at the end ({Change(warm.residentBytes, end.residentBytes)}); " +
            $"heap {warm.heapMb:F1} MB, then {end.heapMb:F1} MB ({Change(warm.heapBytes, end.heapBytes)})");
        output.WriteLine(faults.Count == 0 ? "verdict: PASS" : "verdict: FAIL: " + string.Join("; ", faults));
        return faults.Count == 0;
    }

    /// <summary>The samples taken between these shares of the run; the nearest one when none was.</summary>
    List<MemorySample> Phase(double from, double to)
    {
        var inside = samples.Where(s => s.at >= options.duration * from && s.at <= options.duration * to).ToList();
        return inside.Count > 0 ? inside : [samples.MinBy(s => Math.Abs((s.at - options.duration * from).TotalSeconds))];
    }

    static bool Grew(long before, long after, long slack) => after > before * (1 + AllowedGrowth) + slack;

    static string Change(long from, long to) => $"{(to - from) * 100.0 / Math.Max(1, from):+0.0;-0.0;0.0} %";
}
