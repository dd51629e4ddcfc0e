using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Stackslide.Bench;

/// <summary>
/// Downward probes over a 64×64 board of unit tiles: a figure's probe and our query layer against a bare
/// Jitter2 world holding the same boxes, and a sphere overlap that meets about ten tiles (nine found).
/// Each call probes the next of a fixed list of random tiles.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const int side = 64;
    const int probes = 256;

    HeadlessHost host = null!;
    World raw = null!;
    readonly Vector3[] origins = new Vector3[probes];
    readonly RaycastHit[] hits = new RaycastHit[2];
    readonly Collider[] found = new Collider[20];
    RayCast probe = null!;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        raw = new World();
        for (int x = 0; x < side; x++)
            for (int z = 0; z < side; z++)
            {
                var tile = new SceneObject("tile") { layer = 1 };
                tile.transform.position = new Vector3(x, 0, z);
                tile.AddComponent<BoxCollider>();

                var body = raw.CreateRigidBody();
                body.MotionType = MotionType.Static;
                body.Position = new JVector(x, 0, z);
                body.AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
            }
        var random = new Random(1);
        for (int i = 0; i < probes; i++) origins[i] = new Vector3(random.Next(side), 3f, random.Next(side));
        probe = new SceneObject("probe").AddComponent<RayCast>();
        probe.layerMask = 1 << 1;
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        raw.Dispose();
        host.Dispose();
    }

    Vector3 NextOrigin() => origins[next++ & (probes - 1)];

    [Benchmark(Baseline = true)]
    public bool RawJitterRay()
    {
        JVector origin = NextOrigin();
        return raw.DynamicTree.RayCast(origin, -JVector.UnitY, 50f, null, null, out IDynamicTreeProxy? _, out _, out _);
    }

    [Benchmark]
    public bool ProbeCast() => probe.Cast(NextOrigin(), -Vector3.UnitY);

    [Benchmark]
    public int LayerRay() => Physics.RaycastNonAlloc(new Ray(NextOrigin(), -Vector3.UnitY), hits, 50f, 1 << 1);

    [Benchmark]
    public int SphereOverlap() => Physics.OverlapSphereNonAlloc(NextOrigin() with { Y = 0.5f }, 1f, found, 1 << 1);
}
