/*
 * Offsets each point half its width to both sides, at right angles to the path and the view, and
 * joins neighbouring pairs into quads.
 */
using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>Turns a polyline into a strip of quads that faces the viewer (lines and trails).</summary>
internal static class Ribbon
{
    /// <summary>
    /// Appends without clearing the batch; widths and colors need an entry per point.
    /// </summary>
    public static void Add(GeometryBatch batch, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors, Vector3 viewer)
    {
        if (points.Length < 2) return;
        int previousLeft = -1, previousRight = -1;
        for (int i = 0; i < points.Length; i++)
        {
            // Clamping gives end points their single adjoining segment as tangent.
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            var tangent = after - before;
            var side = Vector3.Cross(tangent, viewer - points[i]);
            float length = side.Length();
            // The cross product vanishes when neighbours coincide or the path points at the
            // viewer.
            side = length < 1e-6f ? Vector3.UnitX : side / length;
            side *= widths[i] * 0.5f;
            // Spaced by index, not distance: of 5 points, the second gets 0.25.
            float v = i / (float)(points.Length - 1);
            int left = batch.AddVertex(points[i] - side, colors[i], new Vector2(v, 0f));
            int right = batch.AddVertex(points[i] + side, colors[i], new Vector2(v, 1f));
            if (previousLeft >= 0) batch.AddQuad(previousLeft, left, right, previousRight);
            previousLeft = left;
            previousRight = right;
        }
    }
}
