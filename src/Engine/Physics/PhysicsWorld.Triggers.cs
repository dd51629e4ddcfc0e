using Jitter2.Collision;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Triggers are polled after each step: who overlaps each trigger now, against who did after the last step.
// Jitter's own contact filter is no help here: it reports false exits while bodies sleep.
// A pair only matters to a listener on one of its sides, so the polls start from the listeners' colliders
// (a trigger looks for anything inside it, any other collider for the triggers it is in), never from
// every trigger in the world.
public sealed partial class PhysicsWorld
{
    HashSet<TriggerPair> insideNow = new(), insideBefore = new();
    List<TriggerPair> orderNow = new(), orderBefore = new();
    Collider? polled;

    void PollTriggers()
    {
        if (triggerListeners.count == 0 && orderBefore.Count == 0) return;
        WakeResting(Physics.AllLayers);
        insideNow.Clear();
        orderNow.Clear();
        for (int i = 0; i < triggerListeners.count; i++) PollAround(triggerListeners[i].sceneObject);
        polled = null;

        foreach (var pair in orderNow)
            if (pair.trigger.world == this && pair.other.world == this) DeliverTrigger(pair, stay: true);
        foreach (var pair in orderBefore)
            if (!insideNow.Contains(pair)) DeliverTrigger(pair, stay: false);

        (insideNow, insideBefore) = (insideBefore, insideNow);
        (orderNow, orderBefore) = (orderBefore, orderNow);
    }

    /// <summary>The colliders a listener on <paramref name="target"/> hears of: its own and those moving with its rigid body.</summary>
    void PollAround(SceneObject target)
    {
        var components = target.components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is Collider collider)
            {
                if (collider.world == this) PollFrom(collider);
            }
            else if (components[c] is Rigidbody rb && rb.world == this)
            {
                foreach (var carried in rb.colliders)
                    if (carried.sceneObject != target) PollFrom(carried);
            }
        }
    }

    void PollFrom(Collider collider)
    {
        polled = collider;
        var sink = new TriggerSink(this);
        world.DynamicTree.Query(ref sink, collider.shape!.WorldBoundingBox);
    }

    internal void TriggerCandidate(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return;
        var from = polled!;
        var found = shape.collider;
        if (found == from) return;
        // Two triggers make one pair, named from the earlier one; two solid colliders make contacts instead.
        Collider trigger, other;
        if (from.isTrigger && (!found.isTrigger || from.serial < found.serial)) (trigger, other) = (from, found);
        else if (found.isTrigger) (trigger, other) = (found, from);
        else return;
        var rbA = trigger.attachedRigidbody;
        var rbB = other.attachedRigidbody;
        if (rbA == null && rbB == null) return;
        if (rbA == rbB) return;
        if (layerFilter.Ignores(trigger.sceneObject.layer, other.sceneObject.layer)) return;
        var a = trigger.shape!;
        var b = other.shape!;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (!NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) return;
        var pair = new TriggerPair(trigger, other);
        if (insideNow.Add(pair)) orderNow.Add(pair);
    }

    static void DeliverTrigger(TriggerPair pair, bool stay)
    {
        DeliverTrigger(pair.trigger, pair.other, stay);
        DeliverTrigger(pair.other, pair.trigger, stay);
    }

    static void DeliverTrigger(Collider self, Collider other, bool stay)
    {
        if (self.sceneObject.isDestroyed) return;
        DeliverTriggerTo(self.sceneObject, other, stay);
        var rbObject = self.attachedRigidbody?.sceneObject;
        if (rbObject != null && rbObject != self.sceneObject) DeliverTriggerTo(rbObject, other, stay);
    }

    static void DeliverTriggerTo(SceneObject target, Collider other, bool stay)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ITriggerListener listener and Behaviour { isActiveAndEnabled: true })) continue;
            if (stay) listener.OnTriggerStay(other);
            else listener.OnTriggerExit(other);
        }
    }
}
