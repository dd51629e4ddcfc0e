using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Sags toward <see cref="bottom"/> and spreads there: heights sink by factor × their rise (rippled by the
/// vertical frequency and magnitude round the axis), and the foot widens by factor × <see cref="radius"/>,
/// fading up the bounds by <see cref="falloff"/> (rippled by the radial frequency and magnitude).
/// </summary>
public sealed class MeltDeformer : Deformer, IFactor
{
    /// <summary>
    /// How quickly the spread fades going up from <see cref="bottom"/>: an exponent on the height left to the top; 2
    /// by default, 0 spreads the whole height alike.
    /// </summary>
    public float falloff { get; set => Set(ref field, value); } = 2f;

    /// <summary>
    /// How far the foot spreads at full factor, as a share of each vertex's distance from the axis; 0.5 by default.
    /// </summary>
    public float radius { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>Upper bound of the melt, in the deformer's local units up its Y axis; 0.5 by default.</summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>The floor it sags to and spreads over, in the deformer's local units up its Y axis; −0.5 by default.</summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>Ripples of the sinking round the axis, per turn; 4 by default.</summary>
    public float verticalFrequency { get; set => Set(ref field, value); } = 4f;

    /// <summary>Depth of those ripples, as a share of the sinking; 0 (the default) sinks evenly.</summary>
    public float verticalMagnitude { get; set => Set(ref field, value); }

    /// <summary>Ripples of the spreading round the axis, per turn; 6 by default.</summary>
    public float radialFrequency { get; set => Set(ref field, value); } = 6f;

    /// <summary>Depth of those ripples, as a share of the spreading; 0 (the default) spreads evenly.</summary>
    public float radialMagnitude { get; set => Set(ref field, value); }

    /// <summary>
    /// How far it has melted: 0 (the default) not at all, 1 sinks the part between the bounds onto
    /// <see cref="bottom"/>.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float f = Along(point.Y, bottom, top), around = MathF.Atan2(point.Z, point.X);
        float sink = factor * (Math.Clamp(point.Y, bottom, top) - bottom) * (1f + verticalMagnitude * MathF.Sin(verticalFrequency * around));
        float spread = factor * radius * MathF.Pow(1f - f, MathF.Max(falloff, 0f)) * (1f + radialMagnitude * MathF.Sin(radialFrequency * around));
        return Radial(point, 1f + spread) with { Y = point.Y - sink };
    }
}
