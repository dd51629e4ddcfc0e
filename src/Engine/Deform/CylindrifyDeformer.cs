using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a cylinder of <see cref="Radius"/> about the up axis, factor of the way.</summary>
public sealed class CylindrifyDeformer : Deformer, IFactor
{
    public float Radius { get; set => Set(ref field, value); } = 0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        return r < 1e-6f ? p : Radial(p, float.Lerp(1f, Radius / r, Factor));
    }
}
