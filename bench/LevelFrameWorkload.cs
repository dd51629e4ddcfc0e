namespace Stackslide.Bench;

/// <summary>
/// A level as played: the level builder's scene (panels, camera framing the stacks, draw list) on a
/// 32 × 32 board whose 9 figures slide on their own, really collecting tiles into growing stacks that
/// a check point drains, while collected tiles pop back.
/// </summary>
public abstract class LevelFrameWorkload : HostedBenchmarks
{
    [Params(32)]
    public int size;

    [Params(9)]
    public int figures;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        LevelPlay.Build(size, figures);
        // A minute of play: every stack reaches the drain, collected tiles return, and the runtime's tiered
        // compiler has finished with the frame's code (after a few seconds it still runs partly unoptimised).
        host.Step(3600);
    }
}
