using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward a sphere of <see cref="radius"/> about the origin, factor of the way.</summary>
public sealed class SpherifyDeformer : Deformer, IFactor
{
    /// <summary>Radius of the sphere in the deformer's local units; 0.5 by default.</summary>
    public float radius { get; set => Set(ref field, value); } = 0.5f;

    /// <summary>
    /// How far toward the sphere each vertex moves: 0 (the default) not at all, 1 onto it. A vertex at the origin
    /// stays.
    /// </summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = point.Length();
        return r < 1e-6f ? point : point * float.Lerp(1f, radius / r, factor);
    }
}
