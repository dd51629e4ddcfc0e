using System.Numerics;

namespace Stackslide.Engine.Platform;

/// <summary>Waves up and down along X: amplitude × sin(2π (frequency × x + offset + phase)), fading by e^(−falloff × |x|).</summary>
public sealed class SineDeformer : Deformer
{
    public float Frequency { get; set; } = 1f;
    public float Amplitude { get; set; }
    public float Falloff { get; set; }
    public float Offset { get; set; }
    public float Speed { get; set; }

    protected override float speedOfPhase => Speed;

    public override Vector3 Deform(Vector3 p) =>
        p with { Y = p.Y + Amplitude * MathF.Sin(Tau * (Frequency * p.X + Offset + phase)) * MathF.Exp(-Falloff * MathF.Abs(p.X)) };
}
