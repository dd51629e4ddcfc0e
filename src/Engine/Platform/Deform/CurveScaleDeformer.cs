using System.Numerics;

namespace Stackslide.Engine.Platform;

/// <summary>Scales each height across the up axis by 1 + factor × (curve(height + offset) + bias).</summary>
public sealed class CurveScaleDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set; } = new();
    public float Bias { get; set; }
    public float Offset { get; set; }
    public float Factor { get; set; }

    public override Vector3 Deform(Vector3 p) => Radial(p, 1f + Factor * (Curve.Evaluate(p.Y + Offset) + Bias));
}
