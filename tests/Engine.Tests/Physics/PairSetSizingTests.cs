using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Stackslide.Engine.Backends.Headless;
using static Stackslide.Engine.Tests.Physics.Scenery;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

/// <summary>
/// The world's broad-phase pair set is sized by reaching into Jitter2's internals, which fails quietly by
/// design: a Jitter2 that renamed them would leave every step scanning its default 16,384 slots. Reading
/// the slots the same way fails loudly here instead.
/// </summary>
public class PairSetSizingTests
{
    [Fact]
    public void The_pair_set_starts_small_and_grows_as_pairs_come()
    {
        using var host = new HeadlessHost();
        var world = PhysicsWorld.current;

        Assert.Equal(PairSetSizing.StartSlots, Slots(world.jitterWorld));

        // A heap of overlapping crates: thousands of pairs, more than the small set holds.
        for (int x = 0; x < 6; x++)
        for (int y = 0; y < 6; y++)
        for (int z = 0; z < 6; z++)
            Box($"crate {x} {y} {z}", new Vector3(x, y, z) * 0.6f).sceneObject.AddComponent<Rigidbody>();
        host.Step(2);

        Assert.True(Slots(world.jitterWorld) > PairSetSizing.StartSlots);
    }

    static int Slots(World world)
    {
        var pairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(world.DynamicTree)!;
        return ((Array)pairs.GetType().GetField("Slots")!.GetValue(pairs)!).Length;
    }
}
