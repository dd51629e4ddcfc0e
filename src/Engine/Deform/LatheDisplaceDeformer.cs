using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns the outline like a lathe: each height moves out from the up axis by factor × (curve(height + offset) + bias).</summary>
public sealed class LatheDisplaceDeformer : Deformer, IFactor
{
    public DeformCurve curve { get; set => Set(ref field, value); } = new();
    public float bias { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < 1e-6f) return point;
        return Radial(point, 1f + factor * (curve.Evaluate(point.Y + offset) + bias) / r);
    }
}
