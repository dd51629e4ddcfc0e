using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a cylinder of <see cref="radius"/> about the up axis, factor of the way.</summary>
public sealed class CylindrifyDeformer : Deformer, IFactor
{
    /// <summary>Radius of the cylinder in the deformer's local units; 0.5 by default.</summary>
    public float radius { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>
    /// How far toward the cylinder each vertex moves: 0 (the default) not at all, 1 onto it. Vertices on the axis
    /// stay.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        return r < 1e-6f ? point : Radial(point, float.Lerp(1f, radius / r, factor));
    }
}
