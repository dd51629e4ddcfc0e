namespace Stackslide.Bench;

/// <summary>
/// The played level's frame while the camera rig shakes the view all the time (a heavy shake every half
/// second, so two overlap), beside the same frames of the same level left still: mean time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class ShakeFrameBenchmarks : LevelFrameWorkload
{
    [Benchmark(Baseline = true, OperationsPerInvoke = 60)]
    public void Still() => host.Step(60);

    [Benchmark(OperationsPerInvoke = 60)]
    public void Shaking()
    {
        for (int i = 0; i < 60; i += 30)
        {
            ScreenShake.HeavyShake();
            host.Step(30);
        }
    }
}
