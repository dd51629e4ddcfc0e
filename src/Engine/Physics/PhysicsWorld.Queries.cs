using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

// Ray casts and sphere overlaps into the caller's arrays. The filters are created once; the state of the
// query in flight lives in fields, which is safe because queries run on the main thread and do not nest.
// The last caller's buffer stays referenced until the next query; it belongs to a long-lived probe anyway.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    RaycastHit[] rayResults = Array.Empty<RaycastHit>();
    JVector rayOrigin, rayDirection;
    float rayMaxDistance;
    int rayMask, rayCount;
    Collider[] overlapResults = Array.Empty<Collider>();
    JVector overlapCenter;
    float overlapRadius;
    int overlapMask, overlapCount;

    /// <summary>
    /// Every collider on <paramref name="layerMask"/> the ray meets within <paramref name="maxDistance"/>, nearest
    /// first, as many as <paramref name="results"/> holds. A collider the ray starts inside is not met.
    /// </summary>
    public int Raycast(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask)
    {
        float lengthSquared = direction.LengthSquared();
        if (results.Length == 0 || !(lengthSquared > 0f) || !(maxDistance > 0f)) return 0;
        SyncTransforms();
        WakeResting(layerMask);
        rayResults = results;
        rayOrigin = origin;
        rayDirection = lengthSquared == 1f ? direction : direction / MathF.Sqrt(lengthSquared);
        rayMaxDistance = maxDistance;
        rayMask = layerMask;
        rayCount = 0;
        world.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, rayPre, null, out _, out _, out _);
        return rayCount;
    }

    // The tree hands over each collider whose bounds the ray crosses. The exact test is made here and the
    // answer is always "skip": so the tree keeps looking for more hits, and does not test the shape again.
    // Every proxy in this world is a collider's shape, so no type test is needed.
    bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        var shape = Unsafe.As<ColliderShape>(proxy);
        if ((rayMask & (1 << shape.collider.sceneObject.layer)) == 0) return false;
        if (!shape.WorldRayCast(rayOrigin, rayDirection, out var normal, out float distance)) return false;
        if (distance > rayMaxDistance || (distance == 0f && normal == JVector.Zero)) return false;
        Record(shape.collider, distance, normal);
        return false;
    }

    void Record(Collider collider, float distance, in JVector normal)
    {
        var results = rayResults;
        int capacity = results.Length;
        if (rayCount == capacity && distance >= results[capacity - 1].distance) return;
        int at = rayCount < capacity ? rayCount++ : capacity - 1;
        while (at > 0 && results[at - 1].distance > distance)
        {
            results[at] = results[at - 1];
            at--;
        }
        results[at] = new RaycastHit
        {
            point = rayOrigin + rayDirection * distance,
            normal = normal,
            distance = distance,
            collider = collider,
        };
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that touch the sphere, as many as <paramref name="results"/> holds.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        if (results.Length == 0 || !(radius >= 0f)) return 0;
        SyncTransforms();
        WakeResting(layerMask);
        overlapResults = results;
        overlapCenter = center;
        overlapRadius = radius;
        overlapMask = layerMask;
        overlapCount = 0;
        var reach = new JVector(radius);
        var box = new JBoundingBox(overlapCenter - reach, overlapCenter + reach);
        var sink = new OverlapSink(this);
        world.DynamicTree.Query(ref sink, box);
        return overlapCount;
    }

    internal void OverlapCandidate(IDynamicTreeProxy proxy)
    {
        if (overlapCount == overlapResults.Length || proxy is not ColliderShape shape) return;
        var collider = shape.collider;
        if ((overlapMask & (1 << collider.sceneObject.layer)) == 0) return;
        if (shape.OverlapsSphere(overlapCenter, overlapRadius)) overlapResults[overlapCount++] = collider;
    }
}
