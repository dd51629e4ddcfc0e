using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Bends the part between <see cref="Bottom"/> and <see cref="Top"/> toward +X on an arc that turns
/// by <see cref="Angle"/> degrees; below stays put, above carries on straight from the arc's end.
/// </summary>
public class BendDeformer : Deformer, IFactor
{
    public float Angle { get; set => Set(ref field, value); }
    public float Top { get; set => Set(ref field, value); } = 1f;
    public float Bottom { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); } = 1f;

    /// <summary>Whether what lies past <see cref="Top"/> follows the bend or keeps its place.</summary>
    protected virtual bool bendsBeyondTop => true;

    public override Vector3 Deform(Vector3 p)
    {
        float total = Angle * Factor * MathF.PI / 180f, span = Top - Bottom;
        if (MathF.Abs(total) < 1e-6f || span <= 0f || p.Y <= Bottom) return p;
        if (p.Y > Top && !bendsBeyondTop) return p;
        float radius = span / total;
        float inside = MathF.Min(p.Y, Top) - Bottom, beyond = MathF.Max(0f, p.Y - Top);
        float theta = total * inside / span, c = MathF.Cos(theta), s = MathF.Sin(theta);
        float arm = radius - p.X;
        return new Vector3(radius - arm * c + beyond * s, Bottom + arm * s + beyond * c, p.Z);
    }
}
