using System.Numerics;
using Jitter2.Dynamics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// A shape that rays, overlaps and other colliders meet. It takes part while it is enabled and its object
/// is active, sits on its object's layer and follows its transform (position, rotation and world scale).
/// With a <see cref="Rigidbody"/> on its object or a parent it moves with that body; without one it is
/// scenery, which may still be moved through its transform. A trigger makes no contacts: it reports who is
/// inside it to <see cref="ITriggerListener"/>s when a rigid body takes part on either side.
/// </summary>
public abstract class Collider : Behaviour, ICloneCallback
{
    bool isTriggerValue;
    Vector3 centerValue;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal Transform? cachedTransform;
    [NonSerialized] internal ColliderShape? shape;
    [NonSerialized] internal Rigidbody? attached;
    [NonSerialized] internal RigidBody? ownBody;
    [NonSerialized] internal int serial;
    [NonSerialized] internal int carriedStamp = -1;
    [NonSerialized] internal int restingIndex = -1;
    [NonSerialized] internal bool shapeDirty;

    /// <summary>
    /// When true the collider makes no contacts and nothing stops against it; rays and overlaps still find it.
    /// Switching it while live moves it between the world's lists at once.
    /// </summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            if (isTriggerValue == value) return;
            isTriggerValue = value;
            world?.Reregister(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set => Reshape(ref centerValue, value);
    }

    /// <summary>The live rigid body this collider moves with, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            world?.SyncTransforms();
            return attached;
        }
    }

    /// <summary>
    /// A copy (a pool's, kept parked until play needs it) makes its shape and its place on the transform now,
    /// with the copy, so that its first joining the world in play allocates nothing.
    /// </summary>
    public void OnCloned(CloneMap map)
    {
        shape ??= CreateShape();
        PhysicsMirrors.Of(transform);
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (isLive) PhysicsWorld.current.Add(this);
        else world?.Remove(this);
    }

    /// <summary>Sets a value the shape is made from; the world resizes the shape at its next sync.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        shapeDirty = true;
        world?.RequestSync(this);
    }

    internal abstract ColliderShape CreateShape();
}
