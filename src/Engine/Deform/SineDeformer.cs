using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Waves up and down along X: amplitude × sin(2π (frequency × x + offset + phase)), fading by e^(−falloff × |x|).</summary>
public sealed class SineDeformer : Deformer
{
    public float Frequency { get; set => Set(ref field, value); } = 1f;
    public float Amplitude { get; set => Set(ref field, value); }
    public float Falloff { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Speed { get; set => Set(ref field, value); }

    protected override float speedOfPhase => Speed;

    public override Vector3 Deform(Vector3 p) =>
        p with { Y = p.Y + Amplitude * MathF.Sin(Tau * (Frequency * p.X + Offset + phase)) * MathF.Exp(-Falloff * MathF.Abs(p.X)) };
}
