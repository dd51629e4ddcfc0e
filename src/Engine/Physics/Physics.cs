using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>Queries and settings of the running runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>A mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    /// <summary>Layer 2's bit: colliders on it are left out of rays that use <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but 2, the layer rays pass through unless asked for it by mask.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// Acceleration on every body that <see cref="Rigidbody.useGravity"/>, in world units a second squared; Jitter's
    /// default (0, −9.81, 0) until set. Reading or setting it creates the physics world if there is none yet.
    /// </summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.current.jitterWorld.Gravity;
        set => PhysicsWorld.current.jitterWorld.Gravity = value;
    }

    /// <summary><see cref="RaycastNonAlloc(Vector3, Vector3, RaycastHit[], float, int)"/> along <paramref name="ray"/>.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/> the ray meets within
    /// <paramref name="maxDistance"/> world units, nearest first, triggers included, and returns how many; the rest
    /// of the array is left as it was. <paramref name="direction"/> need not be unit length; a zero direction, a zero
    /// distance or an empty array meets nothing. A collider the ray starts inside is not met. Moved transforms are
    /// synced first. Throws on a null array or a negative distance; allocates nothing.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.current.Raycast(origin, direction, results, Require.NotNegative(maxDistance), layerMask);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/> (all by default, triggers
    /// included) that touch the sphere of <paramref name="radius"/> world units at <paramref name="center"/>, in no
    /// set order, and returns how many; when more touch than the array holds, which ones are kept is arbitrary.
    /// Throws on a null array or a negative radius; allocates nothing.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.current.OverlapSphere(center, Require.NotNegative(radius), results, layerMask);
    }

    /// <summary>
    /// Stops (or, with <paramref name="ignore"/> false, lets again) colliders on the two layers making contacts with
    /// each other; the same layer twice means within the layer. Rays and overlaps are not affected. Throws when a
    /// layer is not 0…31.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.current.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>True when contacts between the two layers are switched off. Throws when a layer is not 0…31.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.current.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Brings the physics scene up to date with transforms moved since (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.current.SyncTransforms();
}
