using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Scales each height across the up axis by 1 + factor × (curve(height + offset) + bias).</summary>
public sealed class CurveScaleDeformer : Deformer, IFactor
{
    public DeformCurve curve { get; set => Set(ref field, value); } = new();
    public float bias { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point) => Radial(point, 1f + factor * (curve.Evaluate(point.Y + offset) + bias));
}
