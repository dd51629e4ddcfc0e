using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Stackslide.Engine.Audio;

namespace Stackslide.Bench;

/// <summary>
/// What the music costs each frame as a game plays it: a host with nothing but the music system playing a
/// theme's track (the groove alone, or every layer) at 60 frames a second by the manual clock, so the
/// stream takes its samples as a device would. Iterations are rounds of frames; the table shows the single
/// frames' median, 99th percentile and slowest, where a frame that renders a whole stream buffer shows.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class MusicFrameBenchmarks
{
    const int RoundFrames = 600, Rounds = 20, WarmRounds = 2;

    sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithInvocationCount(1).WithUnrollFactor(1)
                .WithIterationCount(Rounds).WithWarmupCount(WarmRounds).WithStrategy(RunStrategy.Monitoring).WithGcForce(false));
            AddColumn(FrameTimesColumn.Frames("Frame"));
        }
    }

    [Params("groove", "all")]
    public string layers = "";

    HeadlessHost host = null!;
    FrameTimes times = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.runtime.GetOrAddSystem<MusicSystem>().Play(ThemeMusic.ForTheme(0, 1), layers == "all" ? MusicLayers.All : MusicLayers.Groove);
        // Long enough for the synthesis to be compiled at its final tier, so the first round's frames are warm too.
        host.Run(20f);
        FrameTimes.ofCase[FrameTimes.CaseName(nameof(Frame), layers)] = times = new FrameTimes((Rounds + WarmRounds) * RoundFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = RoundFrames)]
    public void Frame()
    {
        for (int i = 0; i < RoundFrames; i++)
        {
            long started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(started);
        }
    }
}
