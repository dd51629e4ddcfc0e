using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Stretches along the up axis by 1 + factor and thins across to keep the volume; <see cref="curvature"/> bows the middle of the bounds out as it squashes.</summary>
public sealed class SquashAndStretchDeformer : Deformer, IFactor
{
    /// <summary>
    /// How much the middle of the bounds bows out as the shape thins or widens; 0 (the default) keeps the sides
    /// straight.
    /// </summary>
    public float curvature { get; set => Set(ref field, value); }

    /// <summary>
    /// Upper end of the part that bows, in the deformer's local units up its Y axis; 0.5 by default. The stretch
    /// itself acts on every height.
    /// </summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>Lower end of the part that bows, in the deformer's local units up its Y axis; −0.5 by default.</summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>
    /// Stretch along the up axis: 1 doubles the height, −0.5 halves it; 0 (the default) does nothing. Held above
    /// −0.999, so the shape never turns inside out.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float stretch = MathF.Max(1e-3f, 1f + factor), across = 1f / MathF.Sqrt(stretch);
        float bow = 1f + curvature * (1f - across) * MathF.Sin(MathF.PI * Along(point.Y, bottom, top));
        return new Vector3(point.X * across * bow, point.Y * stretch, point.Z * across * bow);
    }
}
