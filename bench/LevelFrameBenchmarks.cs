namespace Stackslide.Bench;

/// <summary>The played level's frame, a second at a time: mean time and bytes allocated per frame.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks : LevelFrameWorkload
{
    [Benchmark(OperationsPerInvoke = 60)]
    public void Frame() => host.Step(60);
}
