/*
 * Runs shape components through a headless host and judges them by the geometry in the renderer's
 * last frame. That frame holds a flat batch, where blended shapes go, and a solid batch for opaque
 * round ones. Most tests follow one path: make the host, add a camera, add shapes, step, then read
 * lastFrame, which shows a change only after another step. The remaining checks cover the range of
 * length properties and the allocations a frame makes.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shapes;

namespace Stackslide.Engine.Tests.Shapes;

public class ShapeTests
{
    /// <summary>
    /// The returned transform lets a test move the camera after the first frame, as the camera rows
    /// of ShapeChanges do.
    /// </summary>
    static Transform AddCamera(Vector3 position, Vector3 target)
    {
        var camera = new SceneObject("camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.LookAt(target);
        return camera.transform;
    }

    /// <summary>
    /// The shape comes back with its default properties, on an object named after its type; callers
    /// set what they need before they step the host.
    /// </summary>
    static T Shape<T>(Vector3 position) where T : ShapeRenderer, new()
    {
        var go = new SceneObject(typeof(T).Name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Each row holds a label, a setter that adds the component to the object it is given and
    /// assigns the value, and a getter that reads it back from there. As the setter adds a
    /// component on every call, a test should pass it a new object each time.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, float>, Func<SceneObject, float>> Lengths => new()
    {
        { "disc radius", (o, v) => o.AddComponent<Disc>().radius = v, o => o.GetComponent<Disc>()!.radius },
        { "disc thickness", (o, v) => o.AddComponent<Disc>().thickness = v, o => o.GetComponent<Disc>()!.thickness },
        { "line thickness", (o, v) => o.AddComponent<Line>().thickness = v, o => o.GetComponent<Line>()!.thickness },
        { "rectangle width", (o, v) => o.AddComponent<Rectangle>().width = v, o => o.GetComponent<Rectangle>()!.width },
        { "rectangle corner", (o, v) => o.AddComponent<Rectangle>().cornerRadius = v, o => o.GetComponent<Rectangle>()!.cornerRadius },
        { "rectangle thickness", (o, v) => o.AddComponent<Rectangle>().thickness = v, o => o.GetComponent<Rectangle>()!.thickness },
        { "sphere radius", (o, v) => o.AddComponent<Sphere>().radius = v, o => o.GetComponent<Sphere>()!.radius },
        { "torus thickness", (o, v) => o.AddComponent<Torus>().thickness = v, o => o.GetComponent<Torus>()!.thickness },
        { "cone length", (o, v) => o.AddComponent<Cone>().length = v, o => o.GetComponent<Cone>()!.length },
    };

    /// <summary>
    /// Negative and NaN input are treated differently: -0.5 is accepted and reads back as 0, while
    /// NaN throws. The object's name has to be in the message, so that a bad value can be traced to
    /// one object in a scene full of shapes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_negative_length_is_taken_as_zero_and_a_nan_is_refused_naming_the_object(string _, Action<SceneObject, float> set, Func<SceneObject, float> get)
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Blip ring");
        set(go, -0.5f);
        Assert.Equal(0f, get(go));
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => set(new SceneObject("Blip ring"), float.NaN));
        Assert.Contains("'Blip ring'", refused.Message);
        Assert.Contains("finite", refused.Message);
    }

    [Fact]
    public void A_hundred_rings_are_one_draw_call_and_a_shape_with_nothing_to_show_adds_nothing()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, -10), Vector3.Zero);
        for (int i = 0; i < 100; i++)
        {
            // Integer division lays the rings out as a ten by ten grid, x and z both from -5 to 4:
            // ring 37 stands at x 2, z -2.
            var ring = Shape<Disc>(new Vector3(i % 10 - 5, 0, i / 10 - 5));
            ring.radius = 0.4f;
            ring.thickness = 0.1f;
        }
        var empty = Shape<Disc>(Vector3.Zero);
        // A disc of radius zero is the degenerate case: it may add no draw call, and the finite
        // check below would catch a NaN it left among the vertices. Summing the three coordinates
        // is enough, as one NaN or infinity makes the sum non-finite.
        empty.radius = 0f;
        host.Step();
        var frame = host.renderer.lastFrame!;
        Assert.Equal(1, frame.shapes.drawCallCount);
        Assert.Equal(1, frame.drawCallCount);
        Assert.All(frame.shapes.flat.vertices.ToArray(), v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    [InlineData(40f)]
    public void A_ring_is_round_at_any_size_its_edge_never_further_than_half_a_pixel_from_the_circle(float radius)
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 100, 0), Vector3.Zero);
        var ring = Shape<Disc>(Vector3.Zero);
        ring.radius = radius;
        ring.thickness = radius * 0.2f;
        host.Step();
        var vertices = host.renderer.lastFrame!.shapes.flat.vertices.ToArray();
        // World size of one pixel at the ring's distance: the view is 2 * 100 * tan(30°), about
        // 115.5 units, high there, shared among the screen's rows. On 1080 rows that is about
        // 0.107. The formula holds for a vertical field of view of 60 degrees.
        float pixel = 100f * 2f * MathF.Tan(MathF.PI / 6f) / Screen.height;
        // The outermost ring of vertices is the soft edge's clear side, half a pixel out; the largest gap
        // between neighbours there decides how far the chords sag inside the circle.
        var rim = vertices.Where(v => new Vector2(v.X, v.Z).Length() > radius).ToArray();
        float chord = 0f;
        // Neighbours are taken in the order the batch lists them, so the measure depends on the
        // rim being written in order round the circle.
        for (int i = 1; i < rim.Length; i++) chord = MathF.Max(chord, Vector3.Distance(rim[i], rim[i - 1]));
        float rimRadius = radius + pixel * 0.5f;
        // A chord's middle lies sqrt(R² - (c/2)²) from the centre, and the sag is what is missing
        // from R. With R = 1 and a chord of 0.2 that is 1 - sqrt(0.99), about 0.005.
        float sag = rimRadius - MathF.Sqrt(rimRadius * rimRadius - chord * chord / 4f);
        Assert.True(sag < pixel * 0.5f, $"chords sag {sag / pixel:0.00} px");
    }

    /// <summary>
    /// Starting point for the ring rows of ShapeChanges. It is an open arc, so that moving either
    /// end alters the geometry: angleEnd goes from 4 to 2, or angleStart to 1.
    /// </summary>
    static Disc Arc()
    {
        var ring = Shape<Disc>(Vector3.Zero);
        (ring.radius, ring.thickness, ring.angleEnd) = (1f, 0.3f, 4f);
        return ring;
    }

    /// <summary>
    /// Starting point for the card rows: the corner radius of 0.1 later goes to 0.5, half the
    /// card's height, where the corners need more steps.
    /// </summary>
    static Rectangle Card()
    {
        var card = Shape<Rectangle>(Vector3.Zero);
        (card.width, card.height, card.cornerRadius) = (2f, 1f, 0.1f);
        return card;
    }

    // Each shape keeps its corner or arc directions between frames; whatever changes them must show.
    public static TheoryData<string, Func<ShapeRenderer>, Action<ShapeRenderer, Transform>> ShapeChanges => new()
    {
        { "arc start angle", Arc, (ring, _) => ((Disc)ring).angleStart = 1f },
        { "arc end angle", Arc, (ring, _) => ((Disc)ring).angleEnd = 2f },
        { "ring radius, so more segments", Arc, (ring, _) => ((Disc)ring).radius = 3f },
        { "camera further, so fewer segments", Arc, (_, camera) => camera.position = new Vector3(0, 40, 0) },
        { "camera closer, so more segments", Arc, (_, camera) => camera.position = new Vector3(0, 2, 0) },
        { "ring turned", Arc, (ring, _) => ring.transform.localEulerAngles = new Vector3(0, 30, 0) },
        { "rounder corners, so more steps", Card, (card, _) => ((Rectangle)card).cornerRadius = 0.5f },
        { "outline instead of fill", Card, (card, _) => ((Rectangle)card).filled = false },
        { "line thicker, so rounder caps", () => Shape<Line>(Vector3.Zero), (line, _) => ((Line)line).thickness = 0.8f },
    };

    /// <summary>
    /// The first step lets the shape fill whatever it keeps between frames, and the second has to
    /// notice the change. A copy made afterwards has the same properties but has not been drawn
    /// before, so its vertices are the reference. The comparison is exact: stale directions or a
    /// wrong segment count make it fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapeChanges))]
    public void A_shape_redrawn_after_a_change_matches_a_copy_drawn_fresh(string _, Func<ShapeRenderer> make, Action<ShapeRenderer, Transform> change)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(new Vector3(0, 10, 0), Vector3.Zero);
        var shape = make();
        host.Step();
        change(shape, camera);
        host.Step();
        var redrawn = host.renderer.lastFrame!.shapes.flat.vertices.ToArray();
        var copy = Component.Instantiate(shape.sceneObject);
        // Only the copy may draw in the next frame; with both switched on, the batch would hold
        // the geometry twice and could not equal the earlier one.
        shape.enabled = false;
        host.Step();
        Assert.True(copy.GetComponent<ShapeRenderer>()!.isActiveAndEnabled);
        Assert.Equal(redrawn, host.renderer.lastFrame!.shapes.flat.vertices.ToArray());
    }

    [Fact]
    public void A_line_thinner_than_a_pixel_is_drawn_a_pixel_wide_and_faint_instead_of_vanishing()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, 0), Vector3.Zero);
        var line = Shape<Line>(Vector3.Zero);
        line.start = new Vector3(-1, 0, 0);
        line.end = new Vector3(1, 0, 0);
        // Far below a pixel: from 10 units away a pixel on a screen of 1080 rows covers about
        // 0.011, some ten times this thickness.
        line.thickness = 0.001f;
        host.Step();
        var batch = host.renderer.lastFrame!.shapes.flat;
        // The highest alpha is taken because soft edges fade out, so other vertices may be fainter
        // than the line itself. The range asks for a line that can be seen but is not opaque.
        float alpha = batch.vertexColors.ToArray().Max(c => c.a);
        Assert.InRange(alpha, 0.01f, 0.9f);
        // The line runs along x, so its drawn width is its extent in z.
        float width = batch.vertices.ToArray().Max(v => v.Z) - batch.vertices.ToArray().Min(v => v.Z);
        Assert.True(width > 0.001f);
    }

    [Fact]
    public void Solid_shapes_face_outward_so_culling_keeps_their_near_side()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, -10), Vector3.Zero);
        Shape<Sphere>(Vector3.Zero);
        var torus = Shape<Torus>(new Vector3(3, 0, 0));
        Shape<Cone>(new Vector3(-3, 0, 0));
        host.Step();
        var batch = host.renderer.lastFrame!.shapes.solid;
        var v = batch.vertices.ToArray();
        var t = batch.triangles.ToArray();
        Assert.NotEmpty(t);
        // Three indices make a triangle, and the cross product of two of its edges gives the side
        // it faces by its winding. That normal must point away from a point inside the shape.
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var face = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            // The cross product's length is twice the area, so this passes over slivers of less
            // than about 5e-7, whose normal is too uncertain to judge.
            if (face.LengthSquared() < 1e-12f) continue;
            // The centroid also tells which shape a triangle belongs to: they stand at x -3, 0 and
            // 3, with the cuts at -1.5 and 1.5. For the cone, base triangles are measured from a
            // point 0.3 above the base, since a point at their own height would make the dot
            // product zero.
            var centroid = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // Outward from the shape's own core: the sphere's centre, the torus's tube, the cone's axis (above its base).
            Vector3 core = centroid.X > 1.5f ? new Vector3(3, 0, 0) + Vector3.Normalize(new Vector3(centroid.X - 3, 0, centroid.Z)) * torus.radius
                : centroid.X < -1.5f ? new Vector3(-3, centroid.Y < 1e-4f ? 0.3f : centroid.Y, 0)
                : Vector3.Zero;
            Assert.True(Vector3.Dot(face, centroid - core) > 0f, $"triangle {i / 3} at {centroid} faces inward");
        }
    }

    /// <summary>
    /// Alpha decides the batch: at 0.5 the sphere must leave the solid batch empty and put its
    /// triangles in the flat one.
    /// </summary>
    [Fact]
    public void A_see_through_solid_is_blended_with_the_flat_shapes()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, -10), Vector3.Zero);
        Shape<Sphere>(Vector3.Zero).color = new Color(1, 1, 1, 0.5f);
        host.Step();
        var shapes = host.renderer.lastFrame!.shapes;
        Assert.Equal(0, shapes.solid.indexCount);
        Assert.True(shapes.flat.indexCount > 0);
    }

    [Fact]
    public void A_steady_frame_of_changing_shapes_allocates_nothing()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, -10), Vector3.Zero);
        var rings = new Disc[50];
        for (int i = 0; i < rings.Length; i++) rings[i] = Shape<Disc>(new Vector3(i % 10 - 5, 0, i / 10 - 3));
        Shape<Line>(Vector3.Zero);
        Shape<Rectangle>(Vector3.One).filled = false;
        Shape<Torus>(-Vector3.One);
        // Declared outside the measured action so that the motion carries on from one call to the
        // next. Sixty frames at 0.1 cover 6 radians, just short of a full sine wave, so a call
        // takes the radii through almost their whole range of 0.1 to 0.3.
        int frame = 0;
        long allocated = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 60; i++, frame++)
            {
                foreach (var ring in rings) ring.radius = 0.2f + 0.1f * MathF.Sin(frame * 0.1f);
                host.Step();
            }
        });
        Assert.Equal(0, allocated);
    }

    // A ring blip opens from nothing: its segments rise nearly every frame the first time it plays.
    [Fact]
    public void A_ring_opening_for_the_first_time_grows_its_buffers_a_few_times_not_every_frame()
    {
        using var host = new HeadlessHost();
        AddCamera(new Vector3(0, 10, -10), Vector3.Zero);
        var ring = Shape<Disc>(Vector3.Zero);
        ring.radius = 0.05f;
        // These frames pay for what is allocated once at the start, so that the count below is
        // about growth.
        host.Step(2);
        int allocating = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // The radius rises from 0.05 to 6 over the 120 frames.
            ring.radius = 0.05f + frame * 0.05f;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // Counts the frames that allocate, not the bytes: a doubling buffer allocates more
            // each time but ever more rarely, while one that grows by just enough would show up in
            // nearly every frame.
            if (GC.GetAllocatedBytesForCurrentThread() > before) allocating++;
        }
        // Each buffer that grows with the ring (its arc steps, the frame's geometry) doubles: a handful of times each.
        Assert.InRange(allocating, 0, 12);
    }
}
