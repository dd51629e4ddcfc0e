using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts by distance from the up axis: factor × curve(r + offset) × e^(−falloff × r).</summary>
public sealed class RadialCurveDeformer : Deformer, IFactor
{
    /// <summary>
    /// The lift by distance from the up axis (the curve's time is that distance plus <see cref="offset"/>); a bump
    /// over 0…1 by default.
    /// </summary>
    public DeformCurve curve { get; set => Set(ref field, value); } = new();

    /// <summary>Added to the distance before the curve is read, in the deformer's local units.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>How fast the lift fades with distance, per local unit; 0 (the default) does not fade.</summary>
    public float falloff { get; set => Set(ref field, value); }

    /// <summary>Height of the lift, multiplying the curve's value; 0 (the default) does nothing.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        return point with { Y = point.Y + factor * curve.Evaluate(r + offset) * MathF.Exp(-falloff * r) };
    }
}
