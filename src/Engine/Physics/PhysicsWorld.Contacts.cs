/*
 * Turns Jitter's contact starts into OnCollisionEnter calls. OnBeginCollide maps an arbiter's
 * shape ids back to colliders and queues one entry per pair. DeliverContacts later empties that
 * queue and tells both sides, each through its own Collision.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Jitter raises BeginCollide inside its step, once per body of a new pair; the pair is noted then and
// the listeners hear of it after the step, when the world may be changed again.
public sealed partial class PhysicsWorld
{
    readonly Action<Arbiter> beginCollide;
    readonly List<PendingContact> pendingContacts = new();
    readonly List<PendingContact> deliveringContacts = new();

    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var shapeA = FindShape(arbiter.Body1, data.Key.Key1, data.Key.Key2);
        var shapeB = FindShape(arbiter.Body2, data.Key.Key1, data.Key.Key2);
        if (shapeA == null || shapeB == null) return;
        // Only rigid bodies subscribe, so two of them raise this twice and one against scenery
        // once; the repeat is dropped here.
        foreach (var pending in pendingContacts)
            if (pending.a == shapeA.collider && pending.b == shapeB.collider) return;

        // The first contact slot in use wins, its offset added to the first body's position; with
        // none in use, that position and an upward normal stand in.
        Vector3 point = arbiter.Body1.Position, normal = Vector3.UnitY;
        uint used = data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) (point, normal) = (point + data.Contact0.RelativePosition1, data.Contact0.Normal);
        else if ((used & ContactData.MaskContact1) != 0) (point, normal) = (point + data.Contact1.RelativePosition1, data.Contact1.Normal);
        else if ((used & ContactData.MaskContact2) != 0) (point, normal) = (point + data.Contact2.RelativePosition1, data.Contact2.Normal);
        else if ((used & ContactData.MaskContact3) != 0) (point, normal) = (point + data.Contact3.RelativePosition1, data.Contact3.Normal);
        pendingContacts.Add(new PendingContact(shapeA.collider, shapeB.collider, point, normal));
    }

    /// <summary>
    /// Both ids are tried because the caller does not know which one belongs to this body.
    /// </summary>
    static ColliderShape? FindShape(RigidBody body, ulong id1, ulong id2)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if ((shapes[i].ShapeId == id1 || shapes[i].ShapeId == id2) && shapes[i] is ColliderShape ours) return ours;
        return null;
    }

    void DeliverContacts()
    {
        if (pendingContacts.Count == 0) return;
        // Iterating over a copy lets a contact be queued while listeners run; it waits for the
        // next delivery.
        deliveringContacts.AddRange(pendingContacts);
        pendingContacts.Clear();
        foreach (var contact in deliveringContacts)
        {
            // The stored normal runs from a to b, so a gets it negated: a resting on b stores (0,
            // -1, 0) and a hears (0, 1, 0).
            Deliver(contact.a, new Collision(contact.a, contact.b, contact.point, -contact.normal));
            Deliver(contact.b, new Collision(contact.b, contact.a, contact.point, contact.normal));
        }
        deliveringContacts.Clear();
    }

    static void Deliver(Collider self, Collision collision)
    {
        DeliverTo(self.sceneObject, collision);
        // This getter syncs transforms first, so changes made by earlier listeners count.
        var rbObject = self.attachedRigidbody?.sceneObject;
        if (rbObject != null && rbObject != self.sceneObject) DeliverTo(rbObject, collision);
    }

    static void DeliverTo(SceneObject target, Collision collision)
    {
        var components = target.components;
        // Enabled state is read at the call, so a listener switched off by an earlier callback is
        // passed over.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICollisionListener listener and Behaviour { isActiveAndEnabled: true }) listener.OnCollisionEnter(collision);
    }
}
