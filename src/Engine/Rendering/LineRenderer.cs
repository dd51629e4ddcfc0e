using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>A polyline drawn as a flat ribbon facing the camera, with width and colour blended from start to end.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    Vector3[] points = Array.Empty<Vector3>();
    [NonSerialized] Vector3[] worldPoints = Array.Empty<Vector3>();
    [NonSerialized] float[] widths = Array.Empty<float>();
    [NonSerialized] Color[] colors = Array.Empty<Color>();

    /// <summary>
    /// When true (the default) the positions are world points; when false they are in the object's local space and
    /// follow its transform.
    /// </summary>
    public bool useWorldSpace = true;

    /// <summary>When true the line closes back to its first point (with three points or more).</summary>
    public bool loop;

    /// <summary>A line of width 1 in white; set <see cref="positionCount"/> and the positions to see it.</summary>
    public LineRenderer() : base(1f, 1f, new Gradient()) { }

    /// <summary>
    /// How many points the line has; 0 by default. Setting it keeps the points that fit and adds new ones at the
    /// origin; a negative count is taken as 0. It reallocates the array on every change.
    /// </summary>
    public int positionCount
    {
        get => points.Length;
        // Keeps the points that still fit and zeroes new ones; a negative count becomes 0.
        set => Array.Resize(ref points, Math.Max(0, value));
    }

    /// <summary>Sets point <paramref name="index"/> (0 … <see cref="positionCount"/> − 1); outside that range it throws.</summary>
    public void SetPosition(int index, Vector3 position) => points[index] = position;

    /// <summary>Point <paramref name="index"/>, as set; outside 0 … <see cref="positionCount"/> − 1 it throws.</summary>
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Copies as many positions as <see cref="positionCount"/> holds.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        int n = Math.Min(positions.Length, points.Length);
        positions[..n].CopyTo(points);
    }

    /// <summary>Copies the points into <paramref name="positions"/>, as many as fit, and returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> positions)
    {
        int n = Math.Min(positions.Length, points.Length);
        points.AsSpan(0, n).CopyTo(positions);
        return n;
    }

    internal override void Collect(RenderFrameBuilder builder)
    {
        // A loop of three or more points repeats its first one to close: 4 points give count 5, i
        // = 4 wraps to point 0, and t runs 0, 0.25, 0.5, 0.75, 1.
        int count = points.Length + (loop && points.Length > 2 ? 1 : 0);
        // Also keeps the divisor count - 1 above zero.
        if (count < 2) return;
        // The arrays grow together and never shrink, so the spans passed on are cut to count.
        if (worldPoints.Length < count)
        {
            worldPoints = new Vector3[count];
            widths = new float[count];
            colors = new Color[count];
        }
        var matrix = transform.localToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            var local = points[i % points.Length];
            float t = i / (float)(count - 1);
            worldPoints[i] = useWorldSpace ? local : Vector3.Transform(local, matrix);
            widths[i] = WidthAt(t);
            colors[i] = colorGradient.Evaluate(t);
        }
        AddRibbon(builder, worldPoints.AsSpan(0, count), widths.AsSpan(0, count), colors.AsSpan(0, count));
    }
}
