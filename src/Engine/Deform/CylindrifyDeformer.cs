using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a cylinder of <see cref="radius"/> about the up axis, factor of the way.</summary>
public sealed class CylindrifyDeformer : Deformer, IFactor
{
    public float radius { get; set => Set(ref field, value); } = 0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        return r < 1e-6f ? point : Radial(point, float.Lerp(1f, radius / r, factor));
    }
}
