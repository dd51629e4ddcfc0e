using System.Numerics;
using Jitter2.LinearMath;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Transforms → bodies before a step or a query; bodies → transforms after a step.
public sealed partial class PhysicsWorld
{
    /// <summary>Brings in every followed transform that changed since the last sync; nothing to do when none did.</summary>
    public void SyncTransforms()
    {
        var moved = runtime.movedTransforms;
        if (moved.Count > 0) SyncMoved(moved);
        if (reshaped.Count > 0) SyncReshaped();
    }

    /// <summary>Something other than a transform changed a collider's shape (its size or centre).</summary>
    internal void RequestSync(Collider collider) => reshaped.Add(collider);

    // Syncing only reads poses, so the list holds still while it is walked. Each listed transform is made
    // fresh, which the transforms' moved list counts on.
    void SyncMoved(List<Transform> moved)
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.listedAsMoved = false;
            if (t.watchers > 0) t.Refresh();
            if (PhysicsMirrors.On(t) is not { } mirrors) continue;
            var colliders = mirrors.colliders;
            for (int c = 0; c < colliders.Count; c++) SyncCollider(colliders[c]);
            if (mirrors.rigidbody is { } rb) SyncBody(rb);
        }
        moved.Clear();
    }

    void SyncReshaped()
    {
        foreach (var collider in reshaped)
            if (collider.world == this && collider.shapeDirty) SyncCollider(collider);
        reshaped.Clear();
    }

    void SyncBody(Rigidbody rb)
    {
        var t = rb.transform;
        if (rb.body == null)
        {
            // A rider keeps its carrier until a parent changes somewhere above it.
            int stamp = ParentStamp(t);
            if (stamp == rb.carrierStamp) return;
            rb.carrierStamp = stamp;
            if (FindRigidbody(t.parent) == null) Promote(rb);
            return;
        }
        if (t.version == rb.syncedVersion) return;
        rb.syncedVersion = t.version;
        var body = rb.body!;
        JVector position = t.position;
        JQuaternion rotation = t.rotation;
        if (body.Orientation == rotation)
        {
            if (body.Position != position) Translate(body, position);
        }
        else
        {
            // Each setter refreshes the body's place in the broad phase, so only what changed is set.
            if (body.Position != position) body.Position = position;
            body.Orientation = rotation;
        }
        body.SetActivationState(true);
    }

    void SyncCollider(Collider collider)
    {
        var t = collider.cachedTransform!;
        if (collider.restingIndex >= 0)
        {
            SyncResting(collider, t);
            return;
        }
        // A collider carried by a body moves with it for free; only a change between the two, or of scale, needs work.
        if (collider.attached is { } carrier && !collider.shapeDirty)
        {
            int stamp = CarriedStamp(t, carrier.transform);
            if (stamp == collider.carriedStamp) return;
            collider.carriedStamp = stamp;
        }
        var rb = FindRigidbody(t);
        if (rb != collider.attached || (rb == null) != (collider.ownBody != null))
        {
            // Reparented under another body, or out from under one.
            Detach(collider);
            collider.shape!.Fit(t.lossyScale);
            Attach(collider, rb);
            collider.shapeDirty = false;
            return;
        }
        collider.shapeDirty = false;
        var shape = collider.shape!;
        bool resized = shape.Fit(t.lossyScale);
        if (collider.ownBody is { } own)
        {
            JVector position = t.TransformPoint(collider.center);
            JQuaternion rotation = t.rotation;
            bool moved = own.Position != position || own.Orientation != rotation;
            if (moved)
            {
                own.Position = position;
                own.Orientation = rotation;
            }
            if (resized && !moved) Refit(shape, JVector.Zero);
            return;
        }
        LocalPose(collider, rb!, out var localPosition, out var localRotation);
        bool posed = !shape.IsAtLocalPose(localPosition, localRotation);
        if (!posed && !resized) return;
        shape.SetLocalPose(localPosition, localRotation);
        Refit(shape, JVector.Zero);
        rb!.massDirty = true;
    }

    /// <summary>The latest new parent or scale on the way to the root.</summary>
    static int ParentStamp(Transform t)
    {
        int stamp = 0;
        for (var x = t; x != null; x = x.parent) stamp = Math.Max(stamp, x.scaleStamp);
        return stamp;
    }

    /// <summary>The latest change that can move a carried collider against its body: a local change between the two, or a scale change anywhere above.</summary>
    static int CarriedStamp(Transform t, Transform body)
    {
        int stamp = 0;
        bool between = true;
        for (var x = t; x != null; x = x.parent)
        {
            if (x == body) between = false;
            stamp = Math.Max(stamp, between ? x.localStamp : x.scaleStamp);
        }
        return stamp;
    }

    void DriveBodies(float dt)
    {
        foreach (var rb in rigidbodies)
        {
            if (rb.massDirty) rb.ApplyMass();
            if (!rb.hasMoveTarget) continue;
            var body = rb.body!;
            JVector target = rb.moveTarget;
            if (rb.isKinematic) body.Velocity = (target - body.Position) * (1f / dt);
            else body.Position = target;
            body.SetActivationState(true);
        }
    }

    void WriteBackBodies()
    {
        foreach (var rb in rigidbodies)
        {
            var body = rb.body!;
            // A fully frozen body only moves where its transform puts it.
            bool moved = rb.hasMoveTarget || (!rb.isKinematic && body.IsActive && rb.constraints != RigidbodyConstraints.FreezeAll);
            if (rb.hasMoveTarget && rb.isKinematic) body.Velocity = JVector.Zero;
            rb.hasMoveTarget = false;
            if (!moved) continue;
            var t = rb.transform;
            Vector3 position = body.Position;
            Quaternion rotation = body.Orientation;
            if (t.position != position) t.position = position;
            if (t.rotation != rotation) t.rotation = rotation;
            rb.syncedVersion = t.version;
        }
    }
}
