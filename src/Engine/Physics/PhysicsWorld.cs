using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// The runtime's physics scene over a Jitter2 world: one static Jitter body per collider without a rigid
/// body, one Jitter body per <see cref="Rigidbody"/> carrying the shapes of its colliders. A fully frozen
/// rigid body under another one rides it: its colliders join the carrier's body and it has none of its
/// own until it is unfrozen or leaves the carrier, so a frozen stack costs one body however tall it is.
/// A trigger on such a rider rests: it stays out of Jitter altogether until a query on its layer or a
/// trigger listener could meet it.
/// Each fixed step it brings moved transforms in (the runtime's moved list, never a walk of everything),
/// steps by <see cref="Time.fixedDeltaTime"/> on the main thread, writes dynamic bodies back to their
/// transforms, then calls the contact listeners and the trigger listeners.
/// Queries first bring in whatever moved since, so they see the scene as it is.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    readonly World world = new();
    readonly LayerCollisionFilter layerFilter = new();
    readonly List<Rigidbody> rigidbodies = new();
    readonly List<Collider> scratchColliders = new();
    readonly List<Collider> reshaped = new();
    readonly List<Collider> restingTriggers = new();
    readonly Runtime runtime;
    readonly LiveBehaviours triggerListeners;
    int nextSerial;

    /// <summary>Made by the runtime on first use (<see cref="current"/>); a world belongs to the runtime it was made in.</summary>
    public PhysicsWorld()
    {
        runtime = Runtime.current;
        triggerListeners = runtime.LiveBehavioursOf<ITriggerListener>();
        world.BroadPhaseFilter = layerFilter;
        world.DynamicTree.Filter = MayMeet;
        PairSetSizing.StartSmall(world);
        ContactRoom.ForWorld(world);
        rayPre = RayPreFilter;
        beginCollide = OnBeginCollide;
    }

    /// <summary>The running runtime's physics world, created on first use.</summary>
    public static PhysicsWorld current => Runtime.current.GetOrAddSystem<PhysicsWorld>();

    internal World jitterWorld => world;

    /// <summary>Bodies in the simulation (one per rigid body, one per collider without one), and how many are awake.</summary>
    public int bodyCount => world.RigidBodies.Count - (world.RigidBodies.Contains(world.NullBody) ? 1 : 0) - spareBodies.Count;

    /// <summary>Bodies Jitter is simulating this step; bodies at rest sleep and cost nothing until touched or moved.</summary>
    public int awakeBodyCount => world.RigidBodies.Active.Length;

    /// <summary>Gives Jitter's islands room for a level's heaps while the load's frame is one already.</summary>
    public override void OnSceneUnloading() => IslandRoom.ForWorld(world);

    /// <summary>
    /// Runs one fixed step of <see cref="Time.fixedDeltaTime"/> seconds: syncs moved transforms in, drives kinematic
    /// moves, steps Jitter, writes dynamic bodies back, then calls the contact and trigger listeners.
    /// </summary>
    public override void FixedStep()
    {
        float dt = Time.fixedDeltaTime;
        SyncTransforms();
        DriveBodies(dt);
        world.Step(dt, false);
        WriteBackBodies();
        DeliverContacts();
        PollTriggers();
    }

    /// <summary>
    /// Which overlapping shapes the broad-phase tree keeps as a pair to look at each step. Besides Jitter's own
    /// rule (never two shapes of one body), never two pieces of scenery: a static body never moves against
    /// another, and its shapes leave and join the tree whenever a collider gets or loses a rigid body. Jitter
    /// would make no contact of such a pair, yet a board of touching tiles filled the pair set with them and
    /// each step walked it; triggers are polled by queries, which do not look at the pairs.
    /// </summary>
    static bool MayMeet(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        var shapeA = Unsafe.As<ColliderShape>(a);
        var shapeB = Unsafe.As<ColliderShape>(b);
        return shapeA.RigidBody != shapeB.RigidBody && !(shapeA.isScenery && shapeB.isScenery);
    }

    /// <inheritdoc cref="Physics.IgnoreLayerCollision"/>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore) => layerFilter.Set(layer1, layer2, ignore);

    /// <inheritdoc cref="Physics.GetIgnoreLayerCollision"/>
    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        LayerCollisionFilter.Check(layer1);
        LayerCollisionFilter.Check(layer2);
        return layerFilter.Ignores(layer1, layer2);
    }

    /// <summary>
    /// Called by the runtime as it ends: disposes the Jitter world and what it holds.
    /// </summary>
    public override void Dispose()
    {
        world.Dispose();
        base.Dispose();
    }
}
