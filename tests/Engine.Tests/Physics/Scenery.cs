/*
 * Builds named boxes, balls and frozen bodies for the physics tests, and wraps the downward ray
 * and the reading of hit names. Positions are box or ball centres, so tests work out ray distances
 * from half sizes.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

/// <summary>Small builders for physics scenes.</summary>
static class Scenery
{
    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, int layer = 0)
    {
        var go = new SceneObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        // Without a size the box is a unit cube, reaching 0.5 each way from its position.
        box.size = size ?? Vector3.One;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0)
    {
        var go = new SceneObject(name) { layer = layer };
        go.transform.position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.radius = radius;
        return ball;
    }

    /// <summary>A body like a figure's: no gravity, fully frozen, moved only through its transform.</summary>
    public static Rigidbody Figure(Collider collider)
    {
        var rb = collider.sceneObject.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezeAll;
        return rb;
    }

    /// <summary>
    /// Reads only the first count entries, because a reused buffer can still hold hits from an
    /// earlier query beyond them.
    /// </summary>
    public static string[] Names(RaycastHit[] hits, int count) =>
        hits.Take(count).Select(h => h.collider!.name).ToArray();

    /// <summary>
    /// Returns how many hits were written, which the buffer's length limits.
    /// </summary>
    public static int Down(Vector3 from, RaycastHit[] buffer, float maxDistance = 50f, int mask = Physics.AllLayers) =>
        Physics.RaycastNonAlloc(from, -Vector3.UnitY, buffer, maxDistance, mask);
}
