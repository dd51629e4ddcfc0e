using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts along the up axis by factor × curve(x + offset).</summary>
public sealed class CurveDisplaceDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set => Set(ref field, value); } = new();
    public float Offset { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p) => p with { Y = p.Y + Factor * Curve.Evaluate(p.X + Offset) };
}
