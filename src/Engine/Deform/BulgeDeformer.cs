using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Swells the part between <see cref="bottom"/> and <see cref="top"/> outward from the up axis, most in its middle.</summary>
public sealed class BulgeDeformer : Deformer, IFactor
{
    /// <summary>Upper end of the swelling part, in the deformer's local units up its Y axis; 0.5 by default.</summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>Lower end of the swelling part, in the deformer's local units up its Y axis; −0.5 by default.</summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>
    /// How much wider the middle grows: 1 doubles its distance from the axis, negative pinches it; 0 (the default)
    /// does nothing.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        if (point.Y < bottom || point.Y > top) return point;
        return Radial(point, 1f + factor * MathF.Sin(MathF.PI * Along(point.Y, bottom, top)));
    }
}
