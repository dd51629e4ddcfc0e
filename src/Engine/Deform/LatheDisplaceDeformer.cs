using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns the outline like a lathe: each height moves out from the up axis by factor × (curve(height + offset) + bias).</summary>
public sealed class LatheDisplaceDeformer : Deformer, IFactor
{
    public DeformCurve Curve { get; set => Set(ref field, value); } = new();
    public float Bias { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        if (r < 1e-6f) return p;
        return Radial(p, 1f + Factor * (Curve.Evaluate(p.Y + Offset) + Bias) / r);
    }
}
