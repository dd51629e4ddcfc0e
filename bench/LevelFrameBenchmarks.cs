using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Stackslide.Engine.Backends.Headless;

namespace Stackslide.Bench;

/// <summary>
/// One headless frame of a level as played: the level builder's scene (panels, camera framing the
/// stacks, draw list) on a 32 × 32 board whose 9 figures slide on their own, really collecting tiles
/// into growing stacks that a check point drains, while collected tiles pop back. Each measured
/// iteration is one frame, so the median and the 99th percentile are over single frames; the
/// collector is not forced between them, so a frame that allocates pays for it here.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class LevelFrameBenchmarks
{
    sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithInvocationCount(1).WithUnrollFactor(1).WithIterationCount(3000).WithWarmupCount(300)
                .WithStrategy(RunStrategy.Monitoring).WithGcForce(false));
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median, new PercentileColumn(99));
        }
    }

    HeadlessHost host = null!;

    [Params(32)]
    public int size;

    [Params(9)]
    public int figures;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        LevelPlay.Build(size, figures);
        // Long enough for every stack to reach the drain and for the first collected tiles to return.
        host.Step(900);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
