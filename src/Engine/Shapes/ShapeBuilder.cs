using System.Numerics;
using System.Runtime.CompilerServices;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// Turns shape parameters into triangles for the frame's view. Flat shapes get one pixel of soft edge
/// (opaque half a pixel inside the true edge, clear half a pixel outside), which anti-aliases them in
/// any render target, and as many segments as keep each about four pixels long; a band thinner than a
/// pixel is drawn one pixel wide and correspondingly faint, so it fades rather than flickers. Solids
/// are lit per vertex with the scene's light.
/// </summary>
internal readonly struct ShapeBuilder
{
    const float SegmentPixels = 4f;
    const float SolidSegmentPixels = 6f;

    readonly ShapeGeometry geometry;
    readonly CameraState camera;
    readonly float pixelsAcross;

    public ShapeBuilder(ShapeGeometry geometry, CameraState camera, int screenHeight)
    {
        this.geometry = geometry;
        this.camera = camera;
        pixelsAcross = Math.Max(1, screenHeight) / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
    }

    /// <summary>World units one pixel spans at <paramref name="point"/>.</summary>
    public float WorldPerPixel(Vector3 point)
    {
        float depth = MathF.Max(Vector3.Dot(point - camera.position, camera.forward), camera.nearClipPlane);
        return depth / pixelsAcross;
    }

    /// <summary>
    /// A ring (or, with <paramref name="inner"/> 0, a disc) in the local XZ plane, over the arc from
    /// <paramref name="from"/> to <paramref name="to"/> radians; <paramref name="steps"/> keeps the arc's directions between frames.
    /// </summary>
    public void Arc(in Matrix4x4 m, float inner, float outer, float from, float to, Color color, ArcSteps steps)
    {
        float pixel = LocalPixel(m);
        if (pixel <= 0f) return;
        float sweep = Math.Clamp(to - from, -MathF.Tau, MathF.Tau);
        if (MathF.Abs(sweep) < 1e-6f) return;
        float half = pixel * 0.5f;
        bool hole = inner > 0f;
        if (!hole && outer < half)
        {
            color.a *= outer / half;
            outer = half;
        }
        float coreOut = outer - half, coreIn = hole ? inner + half : 0f;
        float fringeOut = outer + half, fringeIn = MathF.Max(0f, inner - half);
        if (hole && coreIn > coreOut)
        {
            float mid = (inner + outer) * 0.5f;
            color.a *= (outer - inner) / pixel;
            coreIn = coreOut = mid;
            fringeOut = mid + half;
            fringeIn = MathF.Max(0f, mid - half);
        }
        var clear = color.WithAlpha(0f);
        int segments = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) * outer / pixel / SegmentPixels), (int)MathF.Ceiling(MathF.Abs(sweep) / MathF.Tau * 24f), 1024);
        bool full = MathF.Abs(sweep) >= MathF.Tau - 1e-4f;
        var directions = steps.For(from, sweep, segments);
        // The plane's axes as in LocalPlane, held in locals, which the loop keeps in registers.
        var origin = m.Translation;
        var axisX = new Vector3(m.M11, m.M12, m.M13);
        var axisZ = new Vector3(m.M31, m.M32, m.M33);
        int perStep = hole ? 4 : 2;
        var batch = geometry.flat.Append((hole ? 0 : 1) + (segments + 1) * perStep + (full ? 0 : 4), segments * (hole ? 18 : 9) + (full ? 0 : 12));
        int centre = hole ? -1 : batch.Vertex(origin, color);
        int fo = 0, co = 0, ci = 0, fi = 0;
        for (int i = 0; i <= segments; i++)
        {
            var direction = axisX * directions[i].X + axisZ * directions[i].Y;
            int nfo = batch.Vertex(origin + direction * fringeOut, clear);
            int nco = batch.Vertex(origin + direction * coreOut, color);
            int nci = hole ? batch.Vertex(origin + direction * coreIn, color) : centre;
            int nfi = hole ? batch.Vertex(origin + direction * fringeIn, clear) : centre;
            if (i > 0)
            {
                batch.Quad(fo, nfo, nco, co);
                if (hole)
                {
                    batch.Quad(co, nco, nci, ci);
                    batch.Quad(ci, nci, nfi, fi);
                }
                else
                {
                    batch.Triangle(centre, co, nco);
                }
            }
            (fo, co, ci, fi) = (nfo, nco, nci, nfi);
            // An arc's cut ends get a soft edge too, half a pixel beyond the cut.
            if (!full && (i == 0 || i == segments))
            {
                float outward = (i == 0 ? -half : half) * MathF.Sign(sweep);
                var across = (axisZ * directions[i].X - axisX * directions[i].Y) * outward;
                int edgeOut = batch.Vertex(origin + direction * coreOut + across, clear);
                int edgeIn = batch.Vertex(origin + direction * coreIn + across, clear);
                batch.Quad(nco, nci, edgeIn, edgeOut);
            }
        }
    }

    /// <summary>
    /// A rectangle of half sizes <paramref name="hw"/> × <paramref name="hh"/> in the local XZ plane with
    /// corners rounded by <paramref name="radius"/>: an outline <paramref name="band"/> wide inside its
    /// edges, or filled when the band reaches the middle. <paramref name="steps"/> keeps a corner's directions between frames.
    /// </summary>
    public void RoundedRect(in Matrix4x4 m, float hw, float hh, float radius, float band, Color color, ArcSteps steps)
    {
        float pixel = LocalPixel(m);
        if (pixel <= 0f) return;
        float half = pixel * 0.5f;
        float shorter = MathF.Min(hw, hh);
        radius = MathF.Min(radius, shorter);
        var clear = color.WithAlpha(0f);
        int perCorner = Math.Clamp((int)MathF.Ceiling((radius + half) / pixel * (MathF.PI / 2f) / SegmentPixels), 3, 64);
        int count = 4 * (perCorner + 1);
        var quarter = steps.For(0f, MathF.PI / 2f, perCorner);
        var plane = new LocalPlane(m);

        if (band >= shorter - half)
        {
            if (shorter < half)
            {
                color.a *= shorter / half;
                hw = MathF.Max(hw, half);
                hh = MathF.Max(hh, half);
            }
            var fill = geometry.flat.Append(1 + 2 * count, 9 * count);
            int centre = fill.Vertex(plane.origin, color);
            int firstCore = -1, firstFringe = -1, core = -1, fringe = -1;
            for (int i = 0; i < count; i++)
            {
                var step = LoopStep.At(i, perCorner, quarter);
                int ncore = fill.Vertex(plane.At(step.Point(hw - half, hh - half, MathF.Max(radius - half, 0f))), color);
                int nfringe = fill.Vertex(plane.At(step.Point(hw + half, hh + half, radius + half)), clear);
                if (i == 0) (firstCore, firstFringe) = (ncore, nfringe);
                else FillStep(ref fill, centre, core, fringe, ncore, nfringe);
                (core, fringe) = (ncore, nfringe);
            }
            FillStep(ref fill, centre, core, fringe, firstCore, firstFringe);
            return;
        }

        // An outline: the outer and inner edges are rounded rectangles with the same corner steps. A band
        // thinner than a pixel collapses onto its centre line, where the faint colour peaks.
        float outHw = hw, outHh = hh, outR = radius;
        float inHw = hw - band, inHh = hh - band, inR = MathF.Max(radius - band, 0f);
        if (band < pixel)
        {
            color.a *= band / pixel;
            float mid = band * 0.5f;
            outHw = inHw = hw - mid;
            outHh = inHh = hh - mid;
            outR = inR = MathF.Max(radius - mid, 0f);
        }
        int f0 = -1, c0 = -1, i0 = -1, g0 = -1, fo = -1, co = -1, ci = -1, fi = -1;
        bool thin = band < pixel;
        var outline = geometry.flat.Append((thin ? 3 : 4) * count, (thin ? 12 : 18) * count);
        for (int i = 0; i < count; i++)
        {
            var step = LoopStep.At(i, perCorner, quarter);
            int nfo = outline.Vertex(plane.At(step.Point(outHw + half, outHh + half, outR + half)), clear);
            int nco = outline.Vertex(plane.At(thin ? step.Point(outHw, outHh, outR) : step.Point(outHw - half, outHh - half, MathF.Max(outR - half, 0f))), color);
            int nci = thin ? nco : outline.Vertex(plane.At(step.Point(inHw + half, inHh + half, inR + half)), color);
            int nfi = outline.Vertex(plane.At(step.Point(MathF.Max(inHw - half, 0f), MathF.Max(inHh - half, 0f), MathF.Max(inR - half, 0f))), clear);
            if (i == 0) (f0, c0, i0, g0) = (nfo, nco, nci, nfi);
            else BandStep(ref outline, fo, co, ci, fi, nfo, nco, nci, nfi);
            (fo, co, ci, fi) = (nfo, nco, nci, nfi);
        }
        BandStep(ref outline, fo, co, ci, fi, f0, c0, i0, g0);
    }

    /// <summary>A band from <paramref name="a"/> to <paramref name="b"/> (world) that faces the camera.</summary>
    public void Line(Vector3 a, Vector3 b, float thickness, LineCap cap, Color color, ArcSteps steps)
    {
        var along = b - a;
        float length = along.Length();
        var centre = (a + b) * 0.5f;
        var direction = length > 1e-6f ? along / length : camera.right;
        var side = Vector3.Cross(direction, camera.position - centre);
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(direction, camera.up);
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(direction, camera.right);
        side = Vector3.Normalize(side);
        var normal = Vector3.Cross(side, direction);
        var frame = new Matrix4x4(
            direction.X, direction.Y, direction.Z, 0f,
            normal.X, normal.Y, normal.Z, 0f,
            side.X, side.Y, side.Z, 0f,
            centre.X, centre.Y, centre.Z, 1f);
        float halfThickness = thickness * 0.5f;
        bool round = cap == LineCap.Round;
        RoundedRect(frame, length * 0.5f + (round ? halfThickness : 0f), halfThickness, round ? halfThickness : 0f, float.PositiveInfinity, color, steps);
    }

    public void Sphere(in Matrix4x4 m, float radius, Color color)
    {
        int around = SolidSegments(m, radius, 12, 96);
        Surface(m, SurfaceKind.Sphere, radius, 0f, around, around / 2, color);
    }

    public void Torus(in Matrix4x4 m, float radius, float tubeRadius, Color color)
    {
        int around = SolidSegments(m, radius + tubeRadius, 16, 128);
        int tube = SolidSegments(m, tubeRadius, 8, 48);
        Surface(m, SurfaceKind.Torus, radius, tubeRadius, around, tube, color);
    }

    public void Cone(in Matrix4x4 m, float radius, float length, Color color)
    {
        int around = SolidSegments(m, radius, 12, 96);
        int up = Math.Clamp(around / 8, 1, 8);
        Surface(m, SurfaceKind.ConeSide, radius, length, around, up, color);
        Surface(m, SurfaceKind.ConeBase, radius, length, around, 1, color);
    }

    enum SurfaceKind { Sphere, Torus, ConeSide, ConeBase }

    void Surface(in Matrix4x4 m, SurfaceKind kind, float a, float b, int uSegments, int vSegments, Color color)
    {
        var batch = color.a >= 0.999f ? geometry.solid : geometry.flat;
        int first = batch.vertexCount;
        int stride = uSegments + 1;
        for (int v = 0; v <= vSegments; v++)
        {
            for (int u = 0; u <= uSegments; u++)
            {
                Evaluate(kind, a, b, u / (float)uSegments, v / (float)vSegments, out var position, out var normal);
                var world = Vector3.Transform(position, m);
                var worldNormal = Vector3.TransformNormal(normal, m);
                float normalLength = worldNormal.Length();
                worldNormal = normalLength > 1e-9f ? worldNormal / normalLength : Vector3.UnitY;
                batch.AddVertex(world, Lit(color, worldNormal), default);
            }
        }
        for (int v = 0; v < vSegments; v++)
        {
            for (int u = 0; u < uSegments; u++)
            {
                int i00 = first + v * stride + u, i10 = i00 + 1, i01 = i00 + stride, i11 = i01 + 1;
                batch.AddTriangle(i00, i10, i11);
                batch.AddTriangle(i00, i11, i01);
            }
        }
    }

    // Every surface runs u the same way round (+X toward +Z) and v "downward" over its outside, like
    // the sphere from its top, so one index order gives engine front faces (as Primitives.Sphere winds).
    static void Evaluate(SurfaceKind kind, float a, float b, float u, float v, out Vector3 position, out Vector3 normal)
    {
        float theta = u * MathF.Tau;
        var around = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
        switch (kind)
        {
            case SurfaceKind.Sphere:
                float polar = v * MathF.PI;
                normal = around * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                position = normal * a;
                break;
            case SurfaceKind.Torus:
                float tube = v * MathF.Tau;
                normal = around * MathF.Cos(tube) - Vector3.UnitY * MathF.Sin(tube);
                position = around * a + normal * b;
                break;
            case SurfaceKind.ConeSide:
                position = around * (a * v) + Vector3.UnitY * (b * (1f - v));
                normal = Vector3.Normalize(around * b + Vector3.UnitY * a);
                break;
            default:
                position = around * (a * (1f - v));
                normal = -Vector3.UnitY;
                break;
        }
    }

    static Color Lit(Color color, Vector3 normal)
    {
        float diffuse = MathF.Max(Vector3.Dot(normal, -RenderSettings.lightDirection), 0f);
        var ambient = RenderSettings.ambientLight;
        var light = RenderSettings.lightColor;
        return new Color(
            color.r * (ambient.r + light.r * diffuse),
            color.g * (ambient.g + light.g * diffuse),
            color.b * (ambient.b + light.b * diffuse),
            color.a);
    }

    int SolidSegments(in Matrix4x4 m, float radius, int min, int max)
    {
        float pixels = radius * AxisScale(m) / WorldPerPixel(m.Translation);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau * pixels / SolidSegmentPixels), min, max);
    }

    // Step i of a rounded rectangle's outline, counter-clockwise from +X toward +Z; every corner has
    // the same steps whatever its radius, so the outlines of one rectangle pair up point for point.
    readonly struct LoopStep(float sx, float sz, float cos, float sin)
    {
        public static LoopStep At(int i, int perCorner, ReadOnlySpan<Vector2> quarter)
        {
            int corner = i / (perCorner + 1);
            var d = quarter[i % (perCorner + 1)];
            // Each corner's directions are the first corner's turned on by whole right angles.
            var (cos, sin) = corner switch { 0 => (d.X, d.Y), 1 => (-d.Y, d.X), 2 => (-d.X, -d.Y), _ => (d.Y, -d.X) };
            return new LoopStep(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f, cos, sin);
        }

        public Vector3 Point(float hw, float hh, float radius) => new(sx * (hw - radius) + radius * cos, 0f, sz * (hh - radius) + radius * sin);
    }

    // Inlined so the writer's cursors stay in registers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void FillStep(ref GeometryWriter batch, int centre, int core, int fringe, int nextCore, int nextFringe)
    {
        batch.Triangle(centre, core, nextCore);
        batch.Quad(core, nextCore, nextFringe, fringe);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void BandStep(ref GeometryWriter batch, int fo, int co, int ci, int fi, int nfo, int nco, int nci, int nfi)
    {
        batch.Quad(fo, nfo, nco, co);
        if (nci != nco) batch.Quad(co, nco, nci, ci);
        batch.Quad(ci, nci, nfi, fi);
    }

    // The local XZ plane in world space: a flat shape's point (x, 0, z) lands at origin + x·axisX + z·axisZ.
    readonly struct LocalPlane(in Matrix4x4 m)
    {
        public readonly Vector3 origin = m.Translation;
        public readonly Vector3 axisX = new(m.M11, m.M12, m.M13);
        public readonly Vector3 axisZ = new(m.M31, m.M32, m.M33);

        public Vector3 At(Vector3 local) => origin + axisX * local.X + axisZ * local.Z;
    }

    // One pixel in the shape's local units, at its centre.
    float LocalPixel(in Matrix4x4 m)
    {
        float scale = AxisScale(m);
        return scale <= 1e-9f ? 0f : WorldPerPixel(m.Translation) / scale;
    }

    static float AxisScale(in Matrix4x4 m) => new Vector3(m.M11, m.M12, m.M13).Length();
}
