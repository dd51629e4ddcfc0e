using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Sags toward <see cref="bottom"/> and spreads there: heights sink by factor × their rise (rippled by the
/// vertical frequency and magnitude round the axis), and the foot widens by factor × <see cref="radius"/>,
/// fading up the bounds by <see cref="falloff"/> (rippled by the radial frequency and magnitude).
/// </summary>
public sealed class MeltDeformer : Deformer, IFactor
{
    public float falloff { get; set => Set(ref field, value); } = 2f;
    public float radius { get; set => Set(ref field, value); } = 0.5f;
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float verticalFrequency { get; set => Set(ref field, value); } = 4f;
    public float verticalMagnitude { get; set => Set(ref field, value); }
    public float radialFrequency { get; set => Set(ref field, value); } = 6f;
    public float radialMagnitude { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float f = Along(point.Y, bottom, top), around = MathF.Atan2(point.Z, point.X);
        float sink = factor * (Math.Clamp(point.Y, bottom, top) - bottom) * (1f + verticalMagnitude * MathF.Sin(verticalFrequency * around));
        float spread = factor * radius * MathF.Pow(1f - f, MathF.Max(falloff, 0f)) * (1f + radialMagnitude * MathF.Sin(radialFrequency * around));
        return Radial(point, 1f + spread) with { Y = point.Y - sink };
    }
}
