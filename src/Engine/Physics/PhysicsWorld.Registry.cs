using System.Numerics;
using Jitter2.Dynamics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Colliders and rigid bodies join while they are live and leave when they are not.
public sealed partial class PhysicsWorld
{
    internal void Add(Collider collider)
    {
        collider.world = this;
        collider.cachedTransform = collider.transform;
        collider.serial = nextSerial++;
        PhysicsMirrors.Of(collider.cachedTransform).colliders.Add(collider);
        // The shape is kept across leaving and joining again, so a pooled copy comes back without allocating.
        collider.shape ??= collider.CreateShape();
        collider.transform.watchers++;
        collider.shape.Fit(collider.transform.lossyScale);
        collider.shapeDirty = false;
        Attach(collider, FindRigidbody(collider.transform));
    }

    internal void Remove(Collider collider)
    {
        Detach(collider);
        collider.cachedTransform!.watchers--;
        PhysicsMirrors.On(collider.cachedTransform)!.colliders.Remove(collider);
        collider.world = null;
    }

    /// <summary>Joins again from scratch, so a changed trigger flag drops the contacts and pairs it had.</summary>
    internal void Reregister(Collider collider)
    {
        Remove(collider);
        Add(collider);
    }

    internal void Add(Rigidbody rb)
    {
        rb.world = this;
        var t = rb.transform;
        PhysicsMirrors.Of(t).rigidbody = rb;
        t.Refresh();
        rb.syncedVersion = t.version;
        // Frozen under a carrier, it rides: its colliders stay on the carrier's body, which they joined already,
        // and its own triggers come to rest. It only needs to hear of a new parent above it.
        if (rb.constraints == RigidbodyConstraints.FreezeAll && FindRigidbody(t.parent) is { } carrier)
        {
            t.parentWatchers++;
            var components = rb.sceneObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider { isTrigger: true } trigger && trigger.attached == carrier)
                {
                    Detach(trigger);
                    Attach(trigger, carrier);
                }
            return;
        }
        AddBody(rb);
    }

    /// <summary>A rider unfrozen or left without a carrier gets a body of its own.</summary>
    internal void Promote(Rigidbody rb)
    {
        if (rb.world != this || rb.body != null) return;
        rb.transform.parentWatchers--;
        AddBody(rb);
    }

    void AddBody(Rigidbody rb)
    {
        var t = rb.transform;
        t.watchers++;
        var body = NewBody();
        rb.body = body;
        body.Position = t.position;
        body.Orientation = t.rotation;
        rb.syncedVersion = t.version;
        rb.ConfigureBody();
        body.BeginCollide += beginCollide;
        rb.worldIndex = rigidbodies.Count;
        rigidbodies.Add(rb);

        // Colliders already live under this body move over to it.
        rb.sceneObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
            if (collider.world == this) Rehome(collider);
        scratchColliders.Clear();
        rb.ApplyMass();
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.body != null) RemoveBody(rb);
        else rb.transform.parentWatchers--;
        PhysicsMirrors.On(rb.transform)!.rigidbody = null;
        rb.world = null;
    }

    /// <summary>A body frozen under a carrier gives up its own and rides.</summary>
    internal void Demote(Rigidbody rb)
    {
        if (rb.world != this || rb.body == null || FindRigidbody(rb.transform.parent) == null) return;
        RemoveBody(rb);
        rb.transform.parentWatchers++;
    }

    void RemoveBody(Rigidbody rb)
    {
        rb.transform.watchers--;
        var body = rb.body!;
        body.BeginCollide -= beginCollide;
        RemoveAt(rigidbodies, rb.worldIndex, static (r, i) => r.worldIndex = i);
        rb.worldIndex = -1;
        scratchColliders.AddRange(rb.colliders);
        foreach (var collider in scratchColliders) body.RemoveShape(collider.shape!, MassInertiaUpdateMode.Preserve);
        rb.body = null;
        Retire(body);
        rb.colliders.Clear();
        foreach (var collider in scratchColliders)
        {
            collider.attached = null;
            Attach(collider, FindRigidbody(collider.transform));
            // A rider on this body has lost its carrier: the next sync gives it a body, unless it leaves first.
            if (PhysicsMirrors.On(collider.cachedTransform!)!.rigidbody is { body: null } rider)
            {
                rider.carrierStamp = -1;
                rider.transform.ListAsMoved();
            }
        }
        scratchColliders.Clear();
    }

    // Bodies that left, kept in the world still, static and shapeless for the next to join: a burst's pieces,
    // a tile coming back or the next level's board take them up instead of making new ones.
    readonly Stack<RigidBody> spareBodies = new();

    RigidBody NewBody()
    {
        if (!spareBodies.TryPop(out var body)) return MakeBody();
        body.SetActivationState(true);
        return body;
    }

    RigidBody MakeBody()
    {
        var body = world.CreateRigidBody();
        ContactRoom.ForBody(body);
        return body;
    }

    void Retire(RigidBody body)
    {
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MotionType = MotionType.Static;
        }
        body.Tag = null;
        spareBodies.Push(body);
    }

    void Rehome(Collider collider)
    {
        var rb = FindRigidbody(collider.transform);
        if (rb == collider.attached && (rb != null || collider.ownBody != null)) return;
        Detach(collider);
        Attach(collider, rb);
    }

    /// <summary>The nearest live rigid body on the object or above it.</summary>
    static Rigidbody? FindRigidbody(Transform? start)
    {
        for (var t = start; t != null; t = t.parent)
            if (PhysicsMirrors.On(t)?.rigidbody is { body: not null } rb) return rb;
        return null;
    }

    void Attach(Collider collider, Rigidbody? rb)
    {
        var shape = collider.shape!;
        var t = collider.transform;
        if (rb != null && CanRest(collider))
        {
            Rest(collider);
            return;
        }
        if (rb == null)
        {
            var body = NewBody();
            body.MotionType = MotionType.Static;
            body.Position = t.TransformPoint(collider.center);
            body.Orientation = t.rotation;
            body.Tag = collider;
            shape.isScenery = true;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.ownBody = body;
            return;
        }
        LocalPose(collider, rb, out var position, out var rotation);
        shape.SetLocalPose(position, rotation);
        rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        rb.colliders.Add(collider);
        collider.carriedStamp = -1;
        rb.massDirty = true;
        collider.attached = rb;
    }

    void Detach(Collider collider)
    {
        if (collider.restingIndex >= 0) Wake(collider);
        else if (collider.ownBody != null)
        {
            collider.ownBody.RemoveShape(collider.shape!, MassInertiaUpdateMode.Preserve);
            Retire(collider.ownBody);
            collider.ownBody = null;
            collider.shape!.isScenery = false;
        }
        else if (collider.attached is { } rb)
        {
            rb.body!.RemoveShape(collider.shape!, MassInertiaUpdateMode.Preserve);
            rb.colliders.Remove(collider);
            rb.massDirty = true;
            collider.attached = null;
        }
        collider.shape!.SetLocalPose(default, Jitter2.LinearMath.JQuaternion.Identity);
    }

    /// <summary>The collider's centre and rotation in its rigid body's (unscaled) frame.</summary>
    static void LocalPose(Collider collider, Rigidbody rb, out Vector3 position, out Quaternion rotation)
    {
        var t = collider.transform;
        var bodyTransform = rb.transform;
        var inverse = Quaternion.Conjugate(bodyTransform.rotation);
        position = Vector3.Transform(t.TransformPoint(collider.center) - bodyTransform.position, inverse);
        rotation = collider.transform == bodyTransform ? Quaternion.Identity : Quaternion.Normalize(inverse * t.rotation);
    }

    static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
