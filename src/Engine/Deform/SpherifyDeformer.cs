using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a sphere of <see cref="radius"/> about the origin, factor of the way.</summary>
public sealed class SpherifyDeformer : Deformer, IFactor
{
    public float radius { get; set => Set(ref field, value); } = 0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float r = point.Length();
        return r < 1e-6f ? point : point * float.Lerp(1f, radius / r, factor);
    }
}
