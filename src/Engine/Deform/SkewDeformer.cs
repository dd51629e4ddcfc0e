using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Leans toward +X: each height between <see cref="bottom"/> and <see cref="top"/> slides by factor × its rise.</summary>
public sealed class SkewDeformer : Deformer, IFactor
{
    /// <summary>
    /// Height where the lean stops growing, in the deformer's local units up its Y axis; above it everything slides
    /// as the top does. 0.5 by default.
    /// </summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>
    /// Height where the lean starts, in the deformer's local units up its Y axis; below it nothing moves. −0.5 by
    /// default.
    /// </summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>Local units slid toward +X per unit of rise; 0 (the default) does nothing, negative leans toward −X.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) => point with { X = point.X + factor * (Math.Clamp(point.Y, bottom, top) - bottom) };
}
