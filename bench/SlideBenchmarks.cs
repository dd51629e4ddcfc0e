namespace Stackslide.Bench;

/// <summary>
/// One whole headless frame of a 32 × 32 board with 9 figures that keep sliding, turning and shaking
/// over collected floor (probes, step tweens, look-aheads, animator, trails, physics and drawing list);
/// with 0 figures, the same board standing still, for the figures' share of the frame.
/// </summary>
[MemoryDiagnoser]
public class SlideBenchmarks : HostedBenchmarks
{
    [Params(32)]
    public int size;

    [Params(0, 9)]
    public int figures;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SlideDemo.Build(size, figures);
        host.Step(600);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
