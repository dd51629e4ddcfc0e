using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Stackslide.Bench;

/// <summary>
/// Probes cast as a level plays them: the 9 figures of a played level (full stacks, tiles partly
/// collected) each step a little, as their tweens move them, then each casts its centre probe down.
/// The baseline moves the figures the same way and does the rest on the very Jitter2 world underneath:
/// it moves the Jitter bodies that the figures carry and casts a bare tree ray, with no layer test,
/// no sorting and no sync, so the difference is what our sync and query layer cost.
/// </summary>
[MemoryDiagnoser]
public class PlayedProbeBenchmarks : HostedBenchmarks
{
    Player[] players = [];
    Vector3[] starts = [];
    (RigidBody body, Vector3 offset, int figure)[] carried = [];
    Jitter2.World raw = null!;
    int stepCount;

    [Params(32, 64)]
    public int side;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var view = LevelPlay.Build(side, 9);
        host.Step(900);
        foreach (var sliding in view.GetComponentsInChildren<KeepSliding>()) sliding.enabled = false;
        host.Step(600);
        players = LevelPlay.Figures(view);
        starts = players.Select(p => p.transform.position).ToArray();
        var bodies = new List<(RigidBody, Vector3, int)>();
        for (int i = 0; i < players.Length; i++)
        {
            var seen = new HashSet<RigidBody>();
            foreach (var collider in players[i].sceneObject.GetComponentsInChildren<Collider>())
            {
                var body = collider.attached?.body ?? collider.ownBody;
                if (body != null && seen.Add(body)) bodies.Add((body, (Vector3)body.Position - starts[i], i));
            }
        }
        carried = bodies.ToArray();
        raw = PhysicsWorld.current.jitterWorld;
    }

    Vector3 NextOffset() => new((stepCount++ & 63) * 0.01f, 0, 0);

    [Benchmark(Baseline = true)]
    public int RawJitter()
    {
        var offset = NextOffset();
        for (int i = 0; i < players.Length; i++) players[i].transform.position = starts[i] + offset;
        foreach (var (body, fromFigure, figure) in carried) body.Position = starts[figure] + offset + fromFigure;
        int hits = 0;
        for (int i = 0; i < players.Length; i++)
        {
            JVector origin = players[i].centerDetector.transform.position;
            if (raw.DynamicTree.RayCast(origin, -JVector.UnitY, 50f, null, null, out IDynamicTreeProxy? _, out _, out _)) hits++;
        }
        return hits;
    }

    [Benchmark]
    public int AsPlayed()
    {
        var offset = NextOffset();
        for (int i = 0; i < players.Length; i++) players[i].transform.position = starts[i] + offset;
        int hits = 0;
        for (int i = 0; i < players.Length; i++)
            if (players[i].centerDetector.HasNeighbor()) hits++;
        return hits;
    }
}
