using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Sags toward <see cref="Bottom"/> and spreads there: heights sink by factor × their rise (rippled by the
/// vertical frequency and magnitude round the axis), and the foot widens by factor × <see cref="Radius"/>,
/// fading up the bounds by <see cref="Falloff"/> (rippled by the radial frequency and magnitude).
/// </summary>
public sealed class MeltDeformer : Deformer, IFactor
{
    public float Falloff { get; set => Set(ref field, value); } = 2f;
    public float Radius { get; set => Set(ref field, value); } = 0.5f;
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float VerticalFrequency { get; set => Set(ref field, value); } = 4f;
    public float VerticalMagnitude { get; set => Set(ref field, value); }
    public float RadialFrequency { get; set => Set(ref field, value); } = 6f;
    public float RadialMagnitude { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float f = Along(p.Y, Bottom, Top), around = MathF.Atan2(p.Z, p.X);
        float sink = Factor * (Math.Clamp(p.Y, Bottom, Top) - Bottom) * (1f + VerticalMagnitude * MathF.Sin(VerticalFrequency * around));
        float spread = Factor * Radius * MathF.Pow(1f - f, MathF.Max(Falloff, 0f)) * (1f + RadialMagnitude * MathF.Sin(RadialFrequency * around));
        return Radial(p, 1f + spread) with { Y = p.Y - sink };
    }
}
