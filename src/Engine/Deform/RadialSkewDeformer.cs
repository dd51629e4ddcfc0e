using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Flares away from the up axis: each height between <see cref="Bottom"/> and <see cref="Top"/> moves out by factor × its rise.</summary>
public sealed class RadialSkewDeformer : Deformer, IFactor
{
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        if (r < 1e-6f) return p;
        return Radial(p, 1f + Factor * (Math.Clamp(p.Y, Bottom, Top) - Bottom) / r);
    }
}
