using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Bends the part between <see cref="bottom"/> and <see cref="top"/> toward +X on an arc that turns
/// by <see cref="angle"/> degrees; below stays put, above carries on straight from the arc's end.
/// </summary>
public class BendDeformer : Deformer, IFactor
{
    /// <summary>
    /// How far the arc turns from <see cref="bottom"/> to <see cref="top"/>, in degrees; positive bends toward +X. 0
    /// (the default) leaves the mesh straight.
    /// </summary>
    public float angle { get; set => Set(ref field, value); }

    /// <summary>
    /// Where the bend ends, in the deformer's local units up its Y axis; 1 by default. At or below
    /// <see cref="bottom"/> nothing bends.
    /// </summary>
    public float top { get; set => Set(ref field, value); } = 1f;

    /// <summary>
    /// Where the bend starts, in the deformer's local units up its Y axis; 0 by default. Everything below stays put.
    /// </summary>
    public float bottom { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public float factor { get; set => Set(ref field, value); } = 1f;

    /// <summary>Whether what lies past <see cref="top"/> follows the bend or keeps its place.</summary>
    protected virtual bool bendsBeyondTop => true;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float total = angle * factor * MathF.PI / 180f, span = top - bottom;
        if (MathF.Abs(total) < 1e-6f || span <= 0f || point.Y <= bottom) return point;
        if (point.Y > top && !bendsBeyondTop) return point;
        float radius = span / total;
        float inside = MathF.Min(point.Y, top) - bottom, beyond = MathF.Max(0f, point.Y - top);
        float theta = total * inside / span, c = MathF.Cos(theta), s = MathF.Sin(theta);
        float arm = radius - point.X;
        return new Vector3(radius - arm * c + beyond * s, bottom + arm * s + beyond * c, point.Z);
    }
}
