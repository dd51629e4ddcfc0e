using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts by distance from the up axis: factor × curve(r + offset) × e^(−falloff × r).</summary>
public sealed class RadialCurveDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set => Set(ref field, value); } = new();
    public float Offset { get; set => Set(ref field, value); }
    public float Falloff { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        return p with { Y = p.Y + Factor * Curve.Evaluate(r + Offset) * MathF.Exp(-Falloff * r) };
    }
}
