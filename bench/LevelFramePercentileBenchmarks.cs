using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Stackslide.Bench;

/// <summary>
/// The played level's frame one at a time: each measured iteration is one frame, so the median and
/// the 99th percentile are over single frames. The collector is not forced between them, so a frame
/// that allocates pays for it here. Two rows: <see cref="Frame"/> runs each measured frame straight
/// after the harness's own work between iterations, so it starts with caches full of other data (a
/// frame after a busy driver or another program); <see cref="FrameInPlay"/> first plays a quarter
/// second unmeasured, so the measured frame follows frames as it does in a steady game loop.
/// </summary>
[Config(typeof(Config))]
public class LevelFramePercentileBenchmarks : LevelFrameWorkload
{
    const int LeadFrames = 15;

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

    [IterationSetup(Target = nameof(FrameInPlay))]
    public void PlayUp() => host.Step(LeadFrames);

    [Benchmark]
    public void FrameInPlay() => host.Step();
}
