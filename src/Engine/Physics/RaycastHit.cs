using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>One collider met by a ray: where, with which surface normal, how far along the ray.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly SceneObject? sceneObject => collider?.sceneObject;
    public readonly Transform? transform => collider?.transform;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
