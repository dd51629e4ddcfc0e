using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>A rolling wave along X: crests <see cref="WaveLength"/> apart, as tall as steepness × length / 2π, the crest leaning forward.</summary>
public sealed class WaveDeformer : Deformer, IFactor
{
    public float WaveLength { get; set => Set(ref field, value); } = 1f;
    public float Steepness { get; set => Set(ref field, value); } = 0.5f;
    public float Speed { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    protected override float speedOfPhase => Speed;

    public override Vector3 Deform(Vector3 p)
    {
        if (WaveLength <= 0f) return p;
        float k = Tau / WaveLength, height = Factor * Steepness / k, a = k * p.X + Tau * (Offset + phase);
        return new Vector3(p.X + height * MathF.Cos(a), p.Y + height * MathF.Sin(a), p.Z);
    }
}
