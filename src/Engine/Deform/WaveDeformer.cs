using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>A rolling wave along X: crests <see cref="waveLength"/> apart, as tall as steepness × length / 2π, the crest leaning forward.</summary>
public sealed class WaveDeformer : Deformer, IFactor
{
    /// <summary>Distance between crests, in local units along X; 1 by default. 0 or less leaves the mesh as it is.</summary>
    public float waveLength { get; set => Set(ref field, value); } = 1f;

    /// <summary>The wave's height relative to its length; 0.5 by default. Above about 1 the crests fold over themselves.</summary>
    public float steepness { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>Waves a second (scaled time) that roll toward −X; 0 (the default) holds the wave still.</summary>
    public float speed { get; set => Set(ref field, value); }

    /// <summary>Moves the wave by a share of one wavelength: a fixed phase.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    protected override float speedOfPhase => speed;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        if (waveLength <= 0f) return point;
        float k = Tau / waveLength, height = factor * steepness / k, a = k * point.X + Tau * (offset + phase);
        return new Vector3(point.X + height * MathF.Cos(a), point.Y + height * MathF.Sin(a), point.Z);
    }
}
