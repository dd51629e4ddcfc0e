namespace Stackslide.Bench;

/// <summary>
/// The played level's frames while every figure keeps catching spoils (a dozen pooled pieces arcing
/// in from its neighbour every half second), beside the same frames left alone and beside the same
/// pieces cloned from the template and destroyed on landing: time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class SpoilsBenchmarks : HostedBenchmarks
{
    Player[] players = [];
    SceneObject spoilTemplate = null!;
    readonly List<SceneObject> clones = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var view = LevelPlay.Build(32, 9);
        players = LevelPlay.Figures(view);
        spoilTemplate = PiecePrefab.Look(view.transform, "Spoil", 0.6f);
        host.Step(900);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 60)]
    public void Still() => host.Step(60);

    [Benchmark(OperationsPerInvoke = 60)]
    public void PooledSpoils()
    {
        for (int frame = 0; frame < 60; frame += 30)
        {
            for (int i = 0; i < players.Length; i++) players[i].spoils!.Spread(Player.MaxSpoils, 0);
            host.Step(30);
        }
    }

    [Benchmark(OperationsPerInvoke = 60)]
    public void ClonedSpoils()
    {
        for (int frame = 0; frame < 60; frame += 30)
        {
            for (int i = 0; i < players.Length * Player.MaxSpoils; i++)
            {
                var copy = Objects.Instantiate(spoilTemplate);
                copy.SetActive(true);
                clones.Add(copy);
            }
            host.Step(30);
            foreach (var copy in clones) Objects.Destroy(copy);
            clones.Clear();
        }
    }
}
