using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Pulls vertices toward the deformer's origin, the nearer the harder: factor × e^(−falloff × distance) of the way.</summary>
public sealed class MagnetDeformer : Deformer, IFactor
{
    public float falloff { get; set => Set(ref field, value); } = 1f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point) => point * (1f - factor * MathF.Exp(-falloff * point.Length()));
}
