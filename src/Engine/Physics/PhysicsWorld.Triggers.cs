using Jitter2.Collision;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Triggers are polled after each step: who overlaps each trigger now, against who did after the last step.
// Jitter's own contact filter is no help here: it reports false exits while bodies sleep.
public sealed partial class PhysicsWorld
{
    HashSet<TriggerPair> insideNow = new(), insideBefore = new();
    List<TriggerPair> orderNow = new(), orderBefore = new();
    Collider? polledTrigger;

    void PollTriggers()
    {
        if (triggers.Count == 0 && orderBefore.Count == 0) return;
        insideNow.Clear();
        orderNow.Clear();
        var sink = new TriggerSink(this);
        foreach (var trigger in triggers)
        {
            polledTrigger = trigger;
            var box = trigger.shape!.WorldBoundingBox;
            world.DynamicTree.Query(ref sink, box);
        }
        polledTrigger = null;

        foreach (var pair in orderNow)
            if (pair.trigger.world == this && pair.other.world == this) DeliverTrigger(pair, stay: true);
        foreach (var pair in orderBefore)
            if (!insideNow.Contains(pair)) DeliverTrigger(pair, stay: false);

        (insideNow, insideBefore) = (insideBefore, insideNow);
        (orderNow, orderBefore) = (orderBefore, orderNow);
    }

    internal void TriggerCandidate(IDynamicTreeProxy proxy)
    {
        var trigger = polledTrigger!;
        if (proxy is not ColliderShape shape) return;
        var other = shape.collider;
        if (other == trigger) return;
        // Two triggers find each other twice; the pair counts once, from the earlier one.
        if (other.isTrigger && other.serial < trigger.serial) return;
        var rbA = trigger.attachedRigidbody;
        var rbB = other.attachedRigidbody;
        if (rbA == null && rbB == null) return;
        if (rbA == rbB) return;
        if (layerFilter.Ignores(trigger.sceneObject.layer, other.sceneObject.layer)) return;
        var a = trigger.shape!;
        var bodyA = a.RigidBody;
        var bodyB = shape.RigidBody;
        if (!NarrowPhase.Overlap(a, shape, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) return;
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
            if (components[i] is not Behaviour { isActiveAndEnabled: true } behaviour) continue;
            if (stay) behaviour.InvokeTriggerStay(other);
            else behaviour.InvokeTriggerExit(other);
        }
    }
}
