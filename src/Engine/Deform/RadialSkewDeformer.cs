using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Flares away from the up axis: each height between <see cref="bottom"/> and <see cref="top"/> moves out by factor × its rise.</summary>
public sealed class RadialSkewDeformer : Deformer, IFactor
{
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < 1e-6f) return point;
        return Radial(point, 1f + factor * (Math.Clamp(point.Y, bottom, top) - bottom) / r);
    }
}
