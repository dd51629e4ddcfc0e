using System.Numerics;

namespace Stackslide.Engine.Platform;

/// <summary>Lifts along the up axis by factor × curve(x + offset).</summary>
public sealed class CurveDisplaceDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set; } = new();
    public float Offset { get; set; }
    public float Factor { get; set; }

    public override Vector3 Deform(Vector3 p) => p with { Y = p.Y + Factor * Curve.Evaluate(p.X + Offset) };
}
