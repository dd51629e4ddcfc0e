using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Swells the part between <see cref="bottom"/> and <see cref="top"/> outward from the up axis, most in its middle.</summary>
public sealed class BulgeDeformer : Deformer, IFactor
{
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        if (point.Y < bottom || point.Y > top) return point;
        return Radial(point, 1f + factor * MathF.Sin(MathF.PI * Along(point.Y, bottom, top)));
    }
}
