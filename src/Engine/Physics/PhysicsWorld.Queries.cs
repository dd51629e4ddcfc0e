using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Stackslide.Engine.Physics;

// Ray casts and sphere overlaps into the caller's arrays. The filters are created once; the state of the
// query in flight lives in fields, which is safe because queries run on the main thread and do not nest.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    RaycastHit[] rayResults = Array.Empty<RaycastHit>();
    Vector3 rayOrigin, rayDirection;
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
        float length = direction.Length();
        if (results.Length == 0 || !(length > 0f) || !(maxDistance > 0f)) return 0;
        SyncTransforms();
        rayResults = results;
        rayOrigin = origin;
        rayDirection = direction / length;
        rayMask = layerMask;
        rayCount = 0;
        world.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, rayPre, rayPost, out _, out _, out _);
        rayResults = Array.Empty<RaycastHit>();
        return rayCount;
    }

    bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && (rayMask & (1 << shape.collider.sceneObject.layer)) != 0;

    // Records the hit in order of distance and answers false, so the tree keeps looking for more.
    bool RayPostFilter(DynamicTree.RayCastResult result)
    {
        if (result.Lambda == 0f && result.Normal == JVector.Zero) return false;
        var results = rayResults;
        int capacity = results.Length;
        float distance = result.Lambda;
        if (rayCount == capacity && distance >= results[capacity - 1].distance) return false;
        int at = rayCount < capacity ? rayCount++ : capacity - 1;
        while (at > 0 && results[at - 1].distance > distance)
        {
            results[at] = results[at - 1];
            at--;
        }
        results[at] = new RaycastHit
        {
            point = rayOrigin + rayDirection * distance,
            normal = result.Normal,
            distance = distance,
            collider = ((ColliderShape)result.Entity!).collider,
        };
        return false;
    }

    /// <summary>Colliders on <paramref name="layerMask"/> that touch the sphere, as many as <paramref name="results"/> holds.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        if (results.Length == 0 || !(radius >= 0f)) return 0;
        SyncTransforms();
        overlapResults = results;
        overlapCenter = center;
        overlapRadius = radius;
        overlapMask = layerMask;
        overlapCount = 0;
        var reach = new JVector(radius);
        var box = new JBoundingBox(overlapCenter - reach, overlapCenter + reach);
        var sink = new OverlapSink(this);
        world.DynamicTree.Query(ref sink, box);
        overlapResults = Array.Empty<Collider>();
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
