using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// A trigger on a frozen rider (a piece in a stack) can neither make contacts nor move against its carrier,
// so while nothing looks for it it stays out of Jitter: no shape in the tree, nothing to move with the
// carrier. The first ray or overlap on its layer, or a trigger listener anywhere, wakes the resting
// triggers it could meet and keeps that layer awake for good, so every query sees the scene as it is.
public sealed partial class PhysicsWorld
{
    int restingLayers;
    int queriedLayers;

    bool CanRest(Collider collider)
    {
        if (!collider.isTrigger || triggerListeners.count > 0) return false;
        if ((queriedLayers & (1 << collider.sceneObject.layer)) != 0) return false;
        return PhysicsMirrors.On(collider.cachedTransform!)!.rigidbody is { body: null };
    }

    void Rest(Collider collider)
    {
        collider.restingIndex = restingTriggers.Count;
        collider.carriedStamp = -1;
        collider.cachedTransform!.watchers--;
        collider.cachedTransform.parentWatchers++;
        restingTriggers.Add(collider);
        restingLayers |= 1 << collider.sceneObject.layer;
    }

    /// <summary>Takes a collider out of the resting list; the caller attaches it or lets it go.</summary>
    void Wake(Collider collider)
    {
        RemoveAt(restingTriggers, collider.restingIndex, static (c, i) => c.restingIndex = i);
        collider.restingIndex = -1;
        collider.cachedTransform!.parentWatchers--;
        collider.cachedTransform.watchers++;
    }

    /// <summary>Before a query on <paramref name="layerMask"/>: the resting triggers it could meet join Jitter, where they are now.</summary>
    void WakeResting(int layerMask)
    {
        queriedLayers |= layerMask;
        if ((restingLayers & layerMask) == 0) return;
        restingLayers = 0;
        for (int i = restingTriggers.Count - 1; i >= 0; i--)
        {
            var collider = restingTriggers[i];
            if ((layerMask & (1 << collider.sceneObject.layer)) == 0)
            {
                restingLayers |= 1 << collider.sceneObject.layer;
                continue;
            }
            Wake(collider);
            Attach(collider, FindRigidbody(collider.transform));
        }
    }

    /// <summary>A resting trigger follows its carrier for free; only leaving it (a new parent somewhere above) wakes it.</summary>
    void SyncResting(Collider collider, Transform t)
    {
        int stamp = ParentStamp(t);
        if (stamp == collider.carriedStamp) return;
        collider.carriedStamp = stamp;
        var carrier = FindRigidbody(t);
        if (carrier != null && CanRest(collider)) return;
        Wake(collider);
        Attach(collider, carrier);
    }
}
