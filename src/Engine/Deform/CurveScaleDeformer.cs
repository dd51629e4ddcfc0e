using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Scales each height across the up axis by 1 + factor × (curve(height + offset) + bias).</summary>
public sealed class CurveScaleDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set => Set(ref field, value); } = new();
    public float Bias { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p) => Radial(p, 1f + Factor * (Curve.Evaluate(p.Y + Offset) + Bias));
}
