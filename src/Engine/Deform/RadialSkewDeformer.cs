using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Flares away from the up axis: each height between <see cref="bottom"/> and <see cref="top"/> moves out by factor × its rise.</summary>
public sealed class RadialSkewDeformer : Deformer, IFactor
{
    /// <summary>
    /// Height where the flare stops growing, in the deformer's local units up its Y axis; above it the flare stays as
    /// at the top. 0.5 by default.
    /// </summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>
    /// Height where the flare starts, in the deformer's local units up its Y axis; below it nothing moves. −0.5 by
    /// default.
    /// </summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>
    /// Local units moved out per unit of rise; 0 (the default) does nothing, negative draws in. Vertices on the axis
    /// stay.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < 1e-6f) return point;
        return Radial(point, 1f + factor * (Math.Clamp(point.Y, bottom, top) - bottom) / r);
    }
}
