using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns the outline like a lathe: each height moves out from the up axis by factor × (curve(height + offset) + bias).</summary>
public sealed class LatheDisplaceDeformer : Deformer, IFactor
{
    /// <summary>
    /// The outward move by height (the curve's time is the vertex's Y plus <see cref="offset"/>); a bump over 0…1 by
    /// default.
    /// </summary>
    public DeformCurve curve { get; set => Set(ref field, value); } = new();

    /// <summary>Added to the curve's value everywhere, in the deformer's local units: a uniform thickening.</summary>
    public float bias { get; set => Set(ref field, value); }

    /// <summary>Added to the height before the curve is read, in the deformer's local units.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Multiplies the move; 0 (the default) does nothing. Vertices on the axis stay.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < 1e-6f) return point;
        return Radial(point, 1f + factor * (curve.Evaluate(point.Y + offset) + bias) / r);
    }
}
