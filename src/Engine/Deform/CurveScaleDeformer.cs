using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Scales each height across the up axis by 1 + factor × (curve(height + offset) + bias).</summary>
public sealed class CurveScaleDeformer : Deformer, IFactor
{
    /// <summary>
    /// The scale by height (the curve's time is the vertex's Y plus <see cref="offset"/>); a bump over 0…1 by
    /// default.
    /// </summary>
    public DeformCurve curve { get; set => Set(ref field, value); } = new();

    /// <summary>Added to the curve's value everywhere, so a negative bias can shrink what the curve leaves at 0.</summary>
    public float bias { get; set => Set(ref field, value); }

    /// <summary>
    /// Added to the height before the curve is read, in the deformer's local units: it slides the shape down the
    /// axis.
    /// </summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Strength of the scaling; 0 (the default) does nothing.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) => Radial(point, 1f + factor * (curve.Evaluate(point.Y + offset) + bias));
}
