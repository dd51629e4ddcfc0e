using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Widens (or narrows, below 0) toward <see cref="top"/>: 1 + factor at the top; <see cref="curvature"/> bows the sides.</summary>
public sealed class TaperDeformer : Deformer, IFactor
{
    /// <summary>
    /// Where the full taper is reached, in the deformer's local units up its Y axis; above it the width stays. 0.5 by
    /// default.
    /// </summary>
    public float top { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>
    /// Where the taper starts, in the deformer's local units up its Y axis; below it nothing changes. −0.5 by
    /// default.
    /// </summary>
    public float bottom { get; set => Set(ref field, value); } = -0.5f;

    /// <summary>Bows the sides between the bounds: positive out, negative in; 0 (the default) keeps them straight.</summary>
    public float curvature { get; set => Set(ref field, value); }

    /// <summary>Extra width at the top: 1 doubles it, −1 draws it to a point; 0 (the default) does nothing.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float f = Along(point.Y, bottom, top);
        return Radial(point, 1f + factor * (f + curvature * f * (1f - f)));
    }
}
