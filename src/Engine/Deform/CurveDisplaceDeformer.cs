using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Lifts along the up axis by factor × curve(x + offset).</summary>
public sealed class CurveDisplaceDeformer : Deformer, IFactor
{
    /// <summary>
    /// The lift by position along X; a bump over 0…1 by default. Setting a new curve deforms again; a curve is
    /// immutable.
    /// </summary>
    public DeformCurve curve { get; set => Set(ref field, value); } = new();

    /// <summary>
    /// Added to x before the curve is read, in the deformer's local units: a positive offset slides the shape toward
    /// −X.
    /// </summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Height of the lift, multiplying the curve's value; 0 (the default) does nothing.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) => point with { Y = point.Y + factor * curve.Evaluate(point.X + offset) };
}
