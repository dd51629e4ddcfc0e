using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Stackslide.Bench;

/// <summary>
/// The played level's frame one at a time: each measured iteration is one frame, so the median and
/// the 99th percentile are over single frames. The collector is not forced between them, so a frame
/// that allocates pays for it here.
/// </summary>
[Config(typeof(Config))]
public class LevelFramePercentileBenchmarks : LevelFrameWorkload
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

    [Benchmark]
    public void Frame() => host.Step();
}
