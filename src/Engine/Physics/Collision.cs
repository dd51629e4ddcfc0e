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
    public Collider thisCollider { get; }
    public Vector3 point { get; }
    public Vector3 normal { get; }

    public SceneObject sceneObject => collider.sceneObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
