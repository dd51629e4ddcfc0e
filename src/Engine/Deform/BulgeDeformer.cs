using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Swells the part between <see cref="Bottom"/> and <see cref="Top"/> outward from the up axis, most in its middle.</summary>
public sealed class BulgeDeformer : Deformer, IFactor
{
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        if (p.Y < Bottom || p.Y > Top) return p;
        return Radial(p, 1f + Factor * MathF.Sin(MathF.PI * Along(p.Y, Bottom, Top)));
    }
}
