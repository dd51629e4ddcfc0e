namespace Stackslide.Bench;

/// <summary>
/// What the board's screen layer costs a played level: the 32 × 32 level of nine sliding figures
/// whose stacks grow and drain, a second at a time, with its counts, rank bars and ghosts shown, and
/// the same level with that layer switched off as the baseline.
/// </summary>
[MemoryDiagnoser]
public class BoardHudBenchmarks : HostedBenchmarks
{
    [Params(false, true)]
    public bool hud;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        LevelPlay.Build(32, 9);
        SceneObject.Find("BoardHud")!.SetActive(hud);
        host.Step(900);
    }

    [Benchmark(OperationsPerInvoke = 60)]
    public void Frame() => host.Step(60);
}
