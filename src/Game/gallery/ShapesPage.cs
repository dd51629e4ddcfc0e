/// <summary>Vector shapes at many sizes, and a tween for each of their parameters.</summary>
public sealed class ShapesPage : GalleryPage
{
    static readonly Color ringColor = new(0.45f, 0.85f, 1f);
    static readonly Color warm = new(1f, 0.7f, 0.35f);
    static readonly Color green = new(0.5f, 0.9f, 0.55f);
    static readonly Color pink = new(1f, 0.5f, 0.65f);

    public override string title => "Vector shapes";
    public override string key => "shapes";
    public override int order => 50;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Discs, rings, arcs, lines, rectangles, spheres, tori and cones, drawn from a few numbers with soft edges.");
        stage.PlaceCamera(new Vector3(-2.1f, 7.5f, -3.2f), new Vector3(-2.1f, 0f, 0.5f));

        float[] sizes = { 0.08f, 0.15f, 0.3f, 0.55f };
        // The left edge of the next ring, not its centre.
        float x = -1.8f;
        foreach (float size in sizes)
        {
            // Adding the radius turns the left edge into a centre: the first ring sits at -1.8 +
            // 0.08 = -1.72. The edge then moves on by the diameter and a gap of 0.25 to -1.39,
            // which puts the second at -1.24. Thickness is a quarter of the radius, so the rings
            // keep their proportions.
            Ring(stage, "Ring " + size, new Vector3(x + size, 0f, 2.1f), size, size * 0.25f, ringColor);
            x += size * 2f + 0.25f;
        }
        // The radius of 0.5 and thickness of 0.12 are repeated as the starting values of the two
        // ring effects below; change them together, or the ring will jump when a tween begins.
        var ring = Ring(stage, "Growing ring", new Vector3(2.2f, 0f, 2.1f), 0.5f, 0.12f, ringColor);
        var arc = Ring(stage, "Arc", new Vector3(3.5f, 0f, 2.1f), 0.45f, 0.15f, warm);
        // The field is in radians, so this is 270 degrees, while the sweep effect below passes its
        // angles in degrees.
        arc.angleEnd = MathF.PI * 1.5f;
        // A thickness equal to the radius closes the hole, which makes a full disc out of the same
        // component.
        var disc = Ring(stage, "Disc", new Vector3(-1.5f, 0f, 0.7f), 0.4f, 0.4f, pink);
        var pie = Ring(stage, "Pie", new Vector3(-0.4f, 0f, 0.7f), 0.4f, 0.4f, green);
        // Running from 45 to 315 degrees leaves a gap of 90, centred on angle zero.
        pie.angleStart = MathF.PI * 0.25f;
        pie.angleEnd = MathF.PI * 1.75f;

        // Kept in a variable because an effect thickens it; the flat line after it is only there
        // to compare the caps.
        var thick = LineShape(stage, "Round line", new Vector3(0.5f, 0f, 1f), new Vector3(2.3f, 0f, 0.4f), 0.16f, LineCap.Round, warm);
        LineShape(stage, "Flat line", new Vector3(0.5f, 0f, 0.5f), new Vector3(2.3f, 0f, -0.1f), 0.16f, LineCap.Flat, green);
        // The starts step down by 0.25 while the ends step up by 0.2, so the lines cross: the
        // first runs from z 1.1 to 0.5, the last from 0.35 to 1.1. Their widths grow from 0.012 to
        // 0.048.
        for (int i = 0; i < 4; i++)
            LineShape(stage, "Thin line " + i, new Vector3(2.7f, 0f, 1.1f - 0.25f * i), new Vector3(4.2f, 0f, 0.5f + 0.2f * i), 0.012f * (i + 1), LineCap.Round, Color.white);

        var filled = RectShape(stage, "Filled rectangle", new Vector3(-1.6f, 0f, -0.7f), 0.9f, 0.6f, 0f, pink);
        var rounded = RectShape(stage, "Rounded rectangle", new Vector3(-0.4f, 0f, -0.7f), 0.9f, 0.6f, 0.2f, warm);
        var outline = RectShape(stage, "Outline", new Vector3(0.8f, 0f, -0.7f), 0.9f, 0.6f, 0.15f, ringColor);
        // Only now does the thickness matter to the look: with the filling off, the border is what
        // remains to be drawn.
        outline.filled = false;
        outline.thickness = 0.06f;

        // Raised by 0.35, the same as its radius, so it rests on the plane y = 0.
        var sphere = stage.AddObject("Sphere", new Vector3(2.1f, 0.35f, -0.7f)).AddComponent<Sphere>();
        sphere.radius = 0.35f;
        sphere.color = pink;
        var torus = stage.AddObject("Torus", new Vector3(3.2f, 0.1f, -0.7f)).AddComponent<Torus>();
        torus.radius = 0.35f;
        torus.thickness = 0.15f;
        torus.color = green;
        var cone = stage.AddObject("Cone", new Vector3(4.2f, 0f, -0.7f)).AddComponent<Cone>();
        cone.radius = 0.3f;
        cone.length = 0.8f;
        cone.color = warm;

        // Start and end are both given, so a press in the middle of a tween begins from 0.5 again
        // and the ring can't grow a little more each time.
        stage.Effect("Grow a ring", "TweenExtShape.TweenRadius(disc, 0.8f).setEase(TweenEase.OutBack)", () =>
            TweenExtShape.TweenRadius(ring, new Vector2(0.5f, 0.8f)).setEase(TweenEase.OutBack).setLoopPingPong(1));
        // Works on the thickness alone and so can run alongside the growth of the same ring. The
        // way back restores 0.12.
        stage.Effect("Thin a ring to nothing", "TweenExtShape.TweenThick(disc, new Vector2(0.12f, 0f))", () =>
            TweenExtShape.TweenThick(ring, new Vector2(0.12f, 0f)).setTime(0.8f).setLoopPingPong(1));
        // No ping-pong here: the arc began as three quarters and is a closed ring after the first
        // press.
        stage.Effect("Sweep an arc", "TweenExtShape.TweenAngleEnd(disc, 0f, 360f)", () =>
            TweenExtShape.TweenAngleEnd(arc, 0f, 360f).setTime(0.8f).setEase(TweenEase.InOutSine));
        stage.Effect("Thicken a line", "TweenExtShape.TweenThick(line, 0.4f)", () =>
            TweenExtShape.TweenThick(thick, new Vector2(0.16f, 0.4f)).setEase(TweenEase.OutBack).setLoopPingPong(1));
        // Starts at 0, the corner this rectangle was built with. The end of 0.3 is half its height
        // of 0.6, where the short sides become half circles.
        stage.Effect("Round the corners", "TweenExtShape.TweenRadius(rectangle, 0.3f)", () =>
            TweenExtShape.TweenRadius(filled, new Vector2(0f, 0.3f)).setLoopPingPong(1));
        stage.Effect("Stretch a rectangle", "TweenExtShape.TweenWidth(rectangle, 1.4f)", () =>
            TweenExtShape.TweenWidth(rounded, new Vector2(0.9f, 1.4f)).setEase(TweenEase.OutBack).setLoopPingPong(1));
        // Two separate tweens started by one press; each begins at the size its shape was built
        // with, 0.35 and 0.15.
        stage.Effect("Swell a sphere, fatten a torus", "TweenExtShape.TweenRadius(sphere, 0.5f); TweenThick(torus, 0.3f)", () =>
        {
            TweenExtShape.TweenRadius(sphere, new Vector2(0.35f, 0.5f)).setEase(TweenEase.OutBack).setLoopPingPong(1);
            TweenExtShape.TweenThick(torus, new Vector2(0.15f, 0.3f)).setEase(TweenEase.OutBack).setLoopPingPong(1);
        });
        stage.Effect("Lengthen a cone", "TweenExtShape.TweenLength(cone, 1.4f)", () =>
            TweenExtShape.TweenLength(cone, new Vector2(0.8f, 1.4f)).setEase(TweenEase.OutBack).setLoopPingPong(1));
        // Unlike the size effects it gives no start, so the colour leaves from its present value
        // and returns there.
        stage.Effect("Change a shape's colour", "TweenExtShape.TweenColor(shape, Color.white)", () =>
            TweenExtShape.TweenColor(disc, Color.white).setLoopPingPong(1));
    }

    /// <summary>
    /// Serves for rings, arcs, discs and pies alike. The angles aren't set here, so a caller that
    /// wants a part of the circle changes them on the returned disc.
    /// </summary>
    static Disc Ring(GalleryStage stage, string name, Vector3 position, float radius, float thickness, Color color)
    {
        var disc = stage.AddObject(name, position).AddComponent<Disc>();
        disc.radius = radius;
        disc.thickness = thickness;
        disc.color = color;
        return disc;
    }

    /// <summary>
    /// The object stays at zero and the two ends carry the place, so from and to can be written in
    /// the same coordinates as the positions of the other shapes.
    /// </summary>
    static Line LineShape(GalleryStage stage, string name, Vector3 from, Vector3 to, float thickness, LineCap cap, Color color)
    {
        var line = stage.AddObject(name, Vector3.Zero).AddComponent<Line>();
        line.start = from;
        line.end = to;
        line.thickness = thickness;
        line.cap = cap;
        line.color = color;
        return line;
    }

    /// <summary>
    /// Leaves filled and thickness alone; the outline sets both on the result.
    /// </summary>
    static Rectangle RectShape(GalleryStage stage, string name, Vector3 position, float width, float height, float corner, Color color)
    {
        var rect = stage.AddObject(name, position).AddComponent<Rectangle>();
        rect.width = width;
        rect.height = height;
        rect.cornerRadius = corner;
        rect.color = color;
        return rect;
    }
}
