using System.Numerics;
using Jitter2.LinearMath;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

// Transforms → bodies before a step or a query; bodies → transforms after a step.
public sealed partial class PhysicsWorld
{
    /// <summary>Brings in every transform that changed since the last sync; nothing to do when none did.</summary>
    public void SyncTransforms()
    {
        if (syncedStamp != Transform.changeStamp || syncRequested) SyncAll();
    }

    /// <summary>Something other than a transform changed a shape (a collider's size or centre).</summary>
    internal void RequestSync() => syncRequested = true;

    void SyncAll()
    {
        foreach (var rb in rigidbodies) SyncBody(rb);
        // Most colliders are scenery that never moves: the test stays in the loop and touches little.
        foreach (var collider in colliders)
            if (collider.cachedTransform!.version != collider.syncedVersion || collider.shapeDirty) SyncCollider(collider);
        syncedStamp = Transform.changeStamp;
        syncRequested = false;
    }

    static void SyncBody(Rigidbody rb)
    {
        var t = rb.transform;
        if (t.version == rb.syncedVersion) return;
        rb.syncedVersion = t.version;
        var body = rb.body!;
        // Each setter refreshes the body's place in the broad phase, so only what changed is set.
        JVector position = t.position;
        JQuaternion rotation = t.rotation;
        if (body.Position != position) body.Position = position;
        if (body.Orientation != rotation) body.Orientation = rotation;
        body.SetActivationState(true);
    }

    void SyncCollider(Collider collider)
    {
        var t = collider.cachedTransform!;
        var rb = FindRigidbody(t);
        if (rb != collider.attached || (rb == null) != (collider.ownBody != null))
        {
            // Reparented under another body, or out from under one.
            Detach(collider);
            collider.ResizeShape(t.lossyScale);
            Attach(collider, rb);
            collider.shapeDirty = false;
            return;
        }
        collider.syncedVersion = t.version;
        collider.shapeDirty = false;
        var shape = collider.shape!;
        bool resized = collider.ResizeShape(t.lossyScale);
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
            if (resized && !moved) RefreshBounds(shape);
            return;
        }
        LocalPose(collider, rb!, out var localPosition, out var localRotation);
        bool posed = !shape.IsAtLocalPose(localPosition, localRotation);
        if (!posed && !resized) return;
        shape.SetLocalPose(localPosition, localRotation);
        RefreshBounds(shape);
        rb!.massDirty = true;
    }

    void RefreshBounds(ColliderShape shape)
    {
        shape.UpdateWorldBoundingBox(0f);
        world.DynamicTree.Update(shape);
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
            bool moved = rb.hasMoveTarget || (!rb.isKinematic && body.IsActive);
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
