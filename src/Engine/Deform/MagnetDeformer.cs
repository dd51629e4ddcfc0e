using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Pulls vertices toward the deformer's origin, the nearer the harder: factor × e^(−falloff × distance) of the way.</summary>
public sealed class MagnetDeformer : Deformer, IFactor
{
    /// <summary>
    /// How fast the pull weakens with distance, per local unit; 1 by default. 0 pulls everything alike; negative
    /// values pull far vertices harder.
    /// </summary>
    public float falloff { get; set => Set(ref field, value); } = 1f;

    /// <summary>
    /// Share of the way pulled at the origin: 1 collapses the nearest vertices onto it, negative pushes them away; 0
    /// (the default) does nothing.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) => point * (1f - factor * MathF.Exp(-falloff * point.Length()));
}
