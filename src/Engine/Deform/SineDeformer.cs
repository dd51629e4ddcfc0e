using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Waves up and down along X: amplitude × sin(2π (frequency × x + offset + phase)), fading by e^(−falloff × |x|).</summary>
public sealed class SineDeformer : Deformer
{
    public float frequency { get; set => Set(ref field, value); } = 1f;
    public float amplitude { get; set => Set(ref field, value); }
    public float falloff { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float speed { get; set => Set(ref field, value); }

    protected override float speedOfPhase => speed;

    public override Vector3 Deform(Vector3 point) =>
        point with { Y = point.Y + amplitude * MathF.Sin(Tau * (frequency * point.X + offset + phase)) * MathF.Exp(-falloff * MathF.Abs(point.X)) };
}
