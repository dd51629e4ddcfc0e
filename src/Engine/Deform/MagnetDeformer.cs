using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Pulls vertices toward the deformer's origin, the nearer the harder: factor × e^(−falloff × distance) of the way.</summary>
public sealed class MagnetDeformer : Deformer, IFactor
{
    public float Falloff { get; set => Set(ref field, value); } = 1f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p) => p * (1f - Factor * MathF.Exp(-Falloff * p.Length()));
}
