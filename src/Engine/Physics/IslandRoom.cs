using System.Collections;
using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;

namespace Stackslide.Engine.Physics;

/// <summary>
/// Gives Jitter2's islands (the groups of bodies that touch, solved together) room for a heap of bodies.
/// Jitter2 2.13 makes an island's set of bodies empty and grows it as bodies join, and keeps islands in a
/// pool: a burst's pieces landing in a heap at a level's end grew the set of whichever pooled island they
/// took, and which one that is changes from level to level, so warm levels kept allocating there. As each
/// scene loads, every island, in use or pooled, gets the room. The sets are not public: should a later
/// Jitter2 rename them, they grow as before.
/// </summary>
static class IslandRoom
{
    /// <summary>Bodies each island has room for: a burst's heap of pieces on a figure.</summary>
    public const int Bodies = 16;

    const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;

    static readonly FieldInfo? islandsField = typeof(World).GetField("islands", Inside);
    static readonly FieldInfo? poolField = typeof(World).GetField("islandPool", Inside);
    static FieldInfo? bodiesField;

    public static void ForWorld(World world)
    {
        Reserve(islandsField?.GetValue(world));
        Reserve(poolField?.GetValue(world));
    }

    static void Reserve(object? islands)
    {
        if (islands is not IEnumerable all) return;
        foreach (var island in all)
        {
            bodiesField ??= island.GetType().GetField("InternalBodies", Inside | BindingFlags.Public);
            if (bodiesField?.GetValue(island) is HashSet<RigidBody> bodies) bodies.EnsureCapacity(Bodies);
        }
    }
}
