using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Rings spreading over the ground plane between <see cref="InnerRadius"/> and <see cref="OuterRadius"/>:
/// amplitude × sin(2π (frequency × r − offset − phase)), weakened toward the outer radius by <see cref="Falloff"/>.
/// </summary>
public sealed class RippleDeformer : Deformer
{
    public float Frequency { get; set => Set(ref field, value); } = 1f;
    public float Amplitude { get; set => Set(ref field, value); }
    public float Falloff { get; set => Set(ref field, value); }
    public float InnerRadius { get; set => Set(ref field, value); }
    public float OuterRadius { get; set => Set(ref field, value); } = 1f;
    public float Speed { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }

    protected override float speedOfPhase => Speed;

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        if (r < InnerRadius || r > OuterRadius) return p;
        float weight = 1f - Falloff * Along(r, InnerRadius, OuterRadius);
        return p with { Y = p.Y + Amplitude * weight * MathF.Sin(Tau * (Frequency * r - Offset - phase)) };
    }
}
