using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts along the up axis by factor × curve(x + offset).</summary>
public sealed class CurveDisplaceDeformer : Deformer, IFactor
{
    public DeformCurve curve { get; set => Set(ref field, value); } = new();
    public float offset { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point) => point with { Y = point.Y + factor * curve.Evaluate(point.X + offset) };
}
