using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>One collider met by a ray: where, with which surface normal, how far along the ray.</summary>
public struct RaycastHit
{
    /// <summary>Where the ray met the collider, in world space.</summary>
    public Vector3 point;

    /// <summary>The surface normal at <see cref="point"/>, in world space, unit length.</summary>
    public Vector3 normal;

    /// <summary>World units from the ray's origin to <see cref="point"/>.</summary>
    public float distance;

    /// <summary>The collider met; null in an entry no query has written.</summary>
    public Collider? collider;

    /// <summary>The object of the collider met.</summary>
    public readonly SceneObject? sceneObject => collider?.sceneObject;

    /// <summary>The transform of the collider met.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>The rigid body the collider moves with, or null for scenery.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
