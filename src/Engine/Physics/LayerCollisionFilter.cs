using Jitter2.Collision;

namespace Stackslide.Engine.Physics;

/// <summary>
/// Decides which overlapping pairs Jitter may turn into contacts: never a trigger (triggers are polled),
/// never two layers told to ignore each other.
/// </summary>
sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    readonly uint[] ignoredBy = new uint[32];

    public void Set(int layer1, int layer2, bool ignore)
    {
        Check(layer1);
        Check(layer2);
        if (ignore)
        {
            ignoredBy[layer1] |= 1u << layer2;
            ignoredBy[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredBy[layer1] &= ~(1u << layer2);
            ignoredBy[layer2] &= ~(1u << layer1);
        }
    }

    public bool Ignores(int layer1, int layer2) => (ignoredBy[layer1] & (1u << layer2)) != 0;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.collider;
        var cb = b.collider;
        return !ca.isTrigger && !cb.isTrigger && !Ignores(ca.sceneObject.layer, cb.sceneObject.layer);
    }

    public static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
