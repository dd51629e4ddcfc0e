using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a sphere of <see cref="Radius"/> about the origin, factor of the way.</summary>
public sealed class SpherifyDeformer : Deformer, IFactor
{
    public float Radius { get; set => Set(ref field, value); } = 0.5f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float r = p.Length();
        return r < 1e-6f ? p : p * float.Lerp(1f, Radius / r, Factor);
    }
}
