using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Waves up and down along X: amplitude × sin(2π (frequency × x + offset + phase)), fading by e^(−falloff × |x|).</summary>
public sealed class SineDeformer : Deformer
{
    /// <summary>Waves per local unit along X; 1 by default.</summary>
    public float frequency { get; set => Set(ref field, value); } = 1f;

    /// <summary>Height of the waves in the deformer's local units; 0 (the default) does nothing.</summary>
    public float amplitude { get; set => Set(ref field, value); }

    /// <summary>How fast the waves die away from x = 0, per local unit; 0 (the default) keeps them even.</summary>
    public float falloff { get; set => Set(ref field, value); }

    /// <summary>Moves the waves by a share of one wave: a fixed phase.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Waves a second (scaled time) that run toward −X; 0 (the default) holds them still.</summary>
    public float speed { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    protected override float speedOfPhase => speed;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) =>
        point with { Y = point.Y + amplitude * MathF.Sin(Tau * (frequency * point.X + offset + phase)) * MathF.Exp(-falloff * MathF.Abs(point.X)) };
}
