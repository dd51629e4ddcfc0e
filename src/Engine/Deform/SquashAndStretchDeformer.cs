using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Stretches along the up axis by 1 + factor and thins across to keep the volume; <see cref="Curvature"/> bows the middle of the bounds out as it squashes.</summary>
public sealed class SquashAndStretchDeformer : Deformer, IFactor
{
    public float Curvature { get; set => Set(ref field, value); }
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float stretch = MathF.Max(1e-3f, 1f + Factor), across = 1f / MathF.Sqrt(stretch);
        float bow = 1f + Curvature * (1f - across) * MathF.Sin(MathF.PI * Along(p.Y, Bottom, Top));
        return new Vector3(p.X * across * bow, p.Y * stretch, p.Z * across * bow);
    }
}
