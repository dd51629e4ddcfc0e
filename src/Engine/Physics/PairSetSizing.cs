using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Stackslide.Engine.Physics;

/// <summary>
/// Starts Jitter2's broad-phase pair set small. Jitter2 2.13 gives it 16,384 slots at least and its
/// narrow phase walks every slot each step, so a level with a few dozen touching pairs paid for a
/// quarter-megabyte scan per step. A small set grows on its own as pairs are added; it is never trimmed
/// below its starting size. The set and its resize are not public: should a later Jitter2 rename them,
/// the world keeps its default size and only runs slower.
/// </summary>
static class PairSetSizing
{
    public const int StartSlots = 1024;

    static readonly FieldInfo? pairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    static readonly MethodInfo? resize = pairsField?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);

    public static void StartSmall(World world)
    {
        if (resize is null || pairsField!.GetValue(world.DynamicTree) is not { } pairs) return;
        resize.Invoke(pairs, [StartSlots]);
    }
}
