using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// What a behaviour learns when its collider starts touching another: the other collider and one
/// contact point, with the normal pointing from the other collider towards this one. A value, so a
/// contact costs no allocation.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider thisCollider, Collider other, Vector3 point, Vector3 normal)
    {
        this.thisCollider = thisCollider;
        collider = other;
        this.point = point;
        this.normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The listener's own collider, the one touched.</summary>
    public Collider thisCollider { get; }

    /// <summary>One world-space point of the contact.</summary>
    public Vector3 point { get; }

    /// <summary>
    /// The contact normal in world space, unit length, pointing from <see cref="collider"/> towards
    /// <see cref="thisCollider"/>.
    /// </summary>
    public Vector3 normal { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject sceneObject => collider.sceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The rigid body the other collider moves with, or null for scenery.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
