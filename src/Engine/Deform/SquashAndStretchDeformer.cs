using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Stretches along the up axis by 1 + factor and thins across to keep the volume; <see cref="curvature"/> bows the middle of the bounds out as it squashes.</summary>
public sealed class SquashAndStretchDeformer : Deformer, IFactor
{
    public float curvature { get; set => Set(ref field, value); }
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float stretch = MathF.Max(1e-3f, 1f + factor), across = 1f / MathF.Sqrt(stretch);
        float bow = 1f + curvature * (1f - across) * MathF.Sin(MathF.PI * Along(point.Y, bottom, top));
        return new Vector3(point.X * across * bow, point.Y * stretch, point.Z * across * bow);
    }
}
