using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns about the up axis by <see cref="angle"/> within <see cref="inner"/>, easing to none at <see cref="outer"/>.</summary>
public sealed class TwirlDeformer : Deformer, IFactor
{
    /// <summary>Degrees the centre turns, from +X toward +Z; 0 (the default) does nothing.</summary>
    public float angle { get; set => Set(ref field, value); }

    /// <summary>Distance from the up axis within which the full angle applies, in local units; 0 by default.</summary>
    public float inner { get; set => Set(ref field, value); }

    /// <summary>Distance from the up axis where the turn has eased to none, in local units; 1 by default.</summary>
    public float outer { get; set => Set(ref field, value); } = 1f;

    /// <inheritdoc/>
    public float factor { get; set => Set(ref field, value); } = 1f;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        float weight = 1f - Along(r, inner, outer);
        return TurnAboutY(point, angle * factor * weight);
    }
}
