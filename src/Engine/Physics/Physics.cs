using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>Queries and settings of the running runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but 2, the layer rays pass through unless asked for it by mask.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public static Vector3 gravity
    {
        get => PhysicsWorld.current.jitterWorld.Gravity;
        set => PhysicsWorld.current.jitterWorld.Gravity = value;
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.current.Raycast(origin, direction, results, Require.NotNegative(maxDistance), layerMask);
    }

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld.current.OverlapSphere(center, Require.NotNegative(radius), results, layerMask);
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.current.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.current.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Brings the physics scene up to date with transforms moved since (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.current.SyncTransforms();
}
