/*
 * Checks ray casts against boxes and spheres: order and limits of the hits, their contents, and
 * whether a cast sees the current state of the colliders. Tests place colliders with Scenery, cast
 * mostly through its Down helper and read the caller's buffer up to the returned count. Many
 * change a collider and cast again without a Step between, so a change must count at once.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static Stackslide.Engine.Tests.Physics.Scenery;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

public class RaycastTests
{
    // Three plates stacked under the ray: top on layer 1, middle on layer 3, bottom on layer 1.
    static void BuildStack()
    {
        // The plates are created out of height order, so hits listed in order of creation would
        // not pass for nearest first.
        Box("bottom", new Vector3(0, 0, 0), new Vector3(1, 0.2f, 1), layer: 1);
        Box("top", new Vector3(0, 4, 0), new Vector3(1, 0.2f, 1), layer: 1);
        Box("middle", new Vector3(0, 2, 0), new Vector3(1, 0.2f, 1), layer: 3);
    }

    /// <summary>
    /// From y = 10 the plates' upper faces lie 5.9, 7.9 and 9.9 away. A maximum of 8 therefore
    /// drops the bottom one, and a buffer too small for the hits keeps the nearest.
    /// </summary>
    [Theory]
    [InlineData(2, Physics.AllLayers, 50f, "top,middle")]
    [InlineData(4, Physics.AllLayers, 50f, "top,middle,bottom")]
    [InlineData(1, Physics.AllLayers, 50f, "top")]
    [InlineData(4, 1 << 1, 50f, "top,bottom")]
    [InlineData(4, 1 << 3, 50f, "middle")]
    [InlineData(4, 1 << 5, 50f, "")]
    [InlineData(4, Physics.AllLayers, 8f, "top,middle")]
    public void A_ray_reports_hits_nearest_first_up_to_the_buffer(int capacity, int mask, float maxDistance, string expected)
    {
        using var host = new HeadlessHost();
        BuildStack();
        var hits = new RaycastHit[capacity];

        int count = Down(new Vector3(0, 10, 0), hits, maxDistance, mask);

        Assert.Equal(expected, string.Join(",", Names(hits, count)));
    }

    [Fact]
    public void A_hit_carries_point_normal_distance_and_collider()
    {
        using var host = new HeadlessHost();
        var wall = Box("wall", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        var hits = new RaycastHit[1];

        // The direction is three units long on purpose: the distance must still come out as 4
        // world units to the wall's face, not as a multiple of the direction.
        int count = Physics.RaycastNonAlloc(new Ray(Vector3.Zero, new Vector3(3, 0, 0)), hits);

        Assert.Equal(1, count);
        Assert.Equal(4f, hits[0].distance, 4);
        Assert.Equal(new Vector3(4, 0, 0), hits[0].point);
        Assert.Equal(-Vector3.UnitX, hits[0].normal);
        Assert.Same(wall, hits[0].collider);
        Assert.Same(wall.sceneObject, hits[0].sceneObject);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_meet_it()
    {
        using var host = new HeadlessHost();
        // The ray starts at this box's centre and leaves through its lower side, which must not
        // count as a hit either.
        Box("around", Vector3.Zero, new Vector3(4, 4, 4));
        Box("below", new Vector3(0, -5, 0));
        var hits = new RaycastHit[4];

        int count = Down(Vector3.Zero, hits);

        Assert.Equal(new[] { "below" }, Names(hits, count));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("destroyed")]
    public void Colliders_out_of_play_are_not_hit(string how)
    {
        using var host = new HeadlessHost();
        var box = Box("box", Vector3.Zero);
        var parent = new SceneObject("parent");
        box.transform.SetParent(parent.transform);
        switch (how)
        {
            case "disabled": box.enabled = false; break;
            case "inactive object": box.sceneObject.SetActive(false); break;
            case "inactive parent": parent.SetActive(false); break;
            // Destroying takes effect with the step, while the other cases have to work without
            // one.
            case "destroyed": Objects.Destroy(box.sceneObject); host.Step(); break;
        }
        var hits = new RaycastHit[2];

        Assert.Equal(0, Down(new Vector3(0, 5, 0), hits));

        // A destroyed box cannot come back; the others are restored by setting the three switches,
        // whichever of them was off.
        if (how == "destroyed") return;
        box.enabled = true;
        box.sceneObject.SetActive(true);
        parent.SetActive(true);
        Assert.Equal(1, Down(new Vector3(0, 5, 0), hits));
    }

    // The ray comes down at x = 3 from y = 10; each case puts a unit box there in a different way.
    public static TheoryData<string, float> Placements => new()
    {
        { "moved", 9.5f },
        { "moved parent", 9.5f },
        { "scaled", 8.5f },
        { "scaled parent", 7.5f },
        { "centre offset", 7.5f },
        { "rotated", 10f - MathF.Sqrt(2) / 2 },
    };

    /// <summary>
    /// The distance is 10 less the height of the box's top. Under the scaled parent, local x = 1
    /// becomes 3 and the height 5, so the top is at 2.5 and the distance 7.5. The rotated box
    /// reaches up by half its diagonal, about 0.707.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Colliders_follow_their_transform(string how, float expectedDistance)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").transform;
        var box = Box("box", new Vector3(-20, 0, 0));
        var t = box.transform;
        var hits = new RaycastHit[1];
        // This cast misses, but it has the box looked up at its old place first, so a position
        // remembered from then would show below.
        Assert.Equal(0, Down(new Vector3(3, 10, 0), hits));

        switch (how)
        {
            case "moved": t.position = new Vector3(3, 0, 0); break;
            case "moved parent":
                t.SetParent(parent, worldPositionStays: false);
                t.localPosition = Vector3.Zero;
                parent.position = new Vector3(3, 0, 0);
                break;
            case "scaled":
                t.position = new Vector3(3, 0, 0);
                t.localScale = new Vector3(1, 3, 1);
                break;
            case "scaled parent":
                t.SetParent(parent, worldPositionStays: false);
                t.localPosition = new Vector3(1, 0, 0);
                parent.localScale = new Vector3(3, 5, 3);
                break;
            case "centre offset":
                t.position = new Vector3(3, 0, 0);
                box.center = new Vector3(0, 2, 0);
                break;
            case "rotated":
                // Turned 45° about Z, the box stands on an edge.
                t.position = new Vector3(3, 0, 0);
                t.rotation = QuaternionUtil.AngleAxis(45, Vector3.UnitZ);
                break;
        }

        Assert.Equal(1, Down(new Vector3(3, 10, 0), hits));
        Assert.Equal(expectedDistance, hits[0].distance, 3);
    }

    // Each case takes a box's physics parts out of play and back, or adds them late, between two moves.
    [Theory]
    [InlineData("collider re-enabled")]
    [InlineData("object re-activated")]
    [InlineData("body disabled")]
    [InlineData("body re-enabled")]
    [InlineData("body added later")]
    [InlineData("second collider added later")]
    public void Colliders_that_join_again_or_late_follow_their_transform(string how)
    {
        using var host = new HeadlessHost();
        var box = Box("box", Vector3.Zero);
        var go = box.sceneObject;
        // Only the cases that switch a body off start with one; "body added later" gets its body
        // after the first move.
        var rb = how.StartsWith("body") && how != "body added later" ? Figure(box) : null;
        var t = box.transform;
        var hits = new RaycastHit[2];
        host.Step();

        switch (how)
        {
            case "collider re-enabled": box.enabled = false; break;
            case "object re-activated": go.SetActive(false); break;
            case "body disabled": rb!.enabled = false; break;
            case "body re-enabled": rb!.enabled = false; break;
        }
        // This move happens while the part is out of play or not yet there, and a step passes
        // before it joins, so it has to pick up the new place when it does.
        t.position = new Vector3(3, 0, 0);
        host.Step();
        switch (how)
        {
            case "collider re-enabled": box.enabled = true; break;
            case "object re-activated": go.SetActive(true); break;
            // "body disabled" has no counterpart here: its body stays off, and the collider must
            // follow the transform without it.
            case "body re-enabled": rb!.enabled = true; break;
            case "body added later": Figure(box); break;
            case "second collider added later": go.AddComponent<SphereCollider>().radius = 1f; break;
        }
        t.position = new Vector3(6, 0, 0);

        // No step follows the last move. A hit at x = 3 would mean that the collider was left
        // where it joined.
        Assert.Equal(0, Down(new Vector3(3, 10, 0), hits));
        Assert.Equal(how.StartsWith("second") ? 2 : 1, Down(new Vector3(6, 10, 0), hits));
        // The added ball has radius 1 and tops the box by half a unit, so it is the nearer hit at
        // 9 and the box comes second.
        Assert.Equal(how.StartsWith("second") ? 9f : 9.5f, hits[0].distance, 3);
    }

    // A unit box and a ball of radius 0.5 resized, then scaled; a ray just inside their old edge meets them only when they grew.
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(1f, 4f)]
    [InlineData(1f, 0.25f)]
    public void A_resized_collider_is_met_at_its_new_size_at_once(float size, float scale)
    {
        using var host = new HeadlessHost();
        var box = Box("box", Vector3.Zero);
        var ball = Ball("ball", new Vector3(5, 0, 0));
        var hits = new RaycastHit[1];
        // Casting once before the change has the old sizes in use, so that one kept by mistake
        // would be noticed.
        Down(new Vector3(0, 10, 0), hits);

        box.size = new Vector3(size);
        ball.radius = size / 2;
        box.transform.localScale = ball.transform.localScale = new Vector3(scale);

        // Half the final extent, for box and ball alike: size 4 at scale 1 gives 2 and a distance
        // of 8, size 0.25 gives 0.125 and 9.875.
        float top = size * scale / 2;
        Assert.Equal(1, Down(new Vector3(0, 10, 0), hits));
        Assert.Equal(10f - top, hits[0].distance, 3);
        Assert.Equal(1, Down(new Vector3(5, 10, 0), hits));
        Assert.Equal(10f - top, hits[0].distance, 3);
        bool grew = size * scale > 1f;
        // These rays pass 0.45 and 0.3 from the centres, inside the old half extent of 0.5 but
        // outside the shrunken 0.125.
        Assert.Equal(grew ? 1 : 0, Down(new Vector3(0.45f, 10, 0), hits));
        Assert.Equal(grew ? 1 : 0, Down(new Vector3(5.3f, 10, 0), hits));
    }

    [Fact]
    public void A_sphere_is_hit_on_its_surface()
    {
        using var host = new HeadlessHost();
        var ball = Ball("ball", new Vector3(0, 0, 0), radius: 1f);
        // Doubling the Y scale lifts the top of the ball from 1 to 2, hence the distance of 8 from
        // y = 10.
        ball.transform.localScale = new Vector3(1, 2, 1);
        var hits = new RaycastHit[1];

        Assert.Equal(1, Down(new Vector3(0, 10, 0), hits));
        Assert.Equal(8f, hits[0].distance, 3);
        Assert.Equal(Vector3.UnitY, hits[0].normal);
    }

    [Fact]
    public void Casting_allocates_nothing()
    {
        using var host = new HeadlessHost();
        for (int x = 0; x < 8; x++)
            for (int z = 0; z < 8; z++)
                Box($"tile{x},{z}", new Vector3(x, 0, z));
        var hits = new RaycastHit[2];
        int total = 0;

        // The buffer is made outside the measured code and the sum restarts in each run. Each ray
        // comes down on the centre of one tile, so 100 casts give 100 hits.
        long allocated = Allocations.OfSteady(() =>
        {
            total = 0;
            for (int i = 0; i < 100; i++) total += Down(new Vector3(i % 8, 5, 3), hits);
        });

        Assert.Equal(100, total);
        Assert.Equal(0, allocated);
    }
}
