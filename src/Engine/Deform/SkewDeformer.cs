using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Leans toward +X: each height between <see cref="Bottom"/> and <see cref="Top"/> slides by factor × its rise.</summary>
public sealed class SkewDeformer : Deformer, IFactor
{
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p) => p with { X = p.X + Factor * (Math.Clamp(p.Y, Bottom, Top) - Bottom) };
}
