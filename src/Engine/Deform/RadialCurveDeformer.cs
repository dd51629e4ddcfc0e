using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts by distance from the up axis: factor × curve(r + offset) × e^(−falloff × r).</summary>
public sealed class RadialCurveDeformer : Deformer, IFactor
{
    public DeformCurve curve { get; set => Set(ref field, value); } = new();
    public float offset { get; set => Set(ref field, value); }
    public float falloff { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        return point with { Y = point.Y + factor * curve.Evaluate(r + offset) * MathF.Exp(-falloff * r) };
    }
}
