using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>A rolling wave along X: crests <see cref="waveLength"/> apart, as tall as steepness × length / 2π, the crest leaning forward.</summary>
public sealed class WaveDeformer : Deformer, IFactor
{
    public float waveLength { get; set => Set(ref field, value); } = 1f;
    public float steepness { get; set => Set(ref field, value); } = 0.5f;
    public float speed { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    protected override float speedOfPhase => speed;

    public override Vector3 Deform(Vector3 point)
    {
        if (waveLength <= 0f) return point;
        float k = Tau / waveLength, height = factor * steepness / k, a = k * point.X + Tau * (offset + phase);
        return new Vector3(point.X + height * MathF.Cos(a), point.Y + height * MathF.Sin(a), point.Z);
    }
}
