using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward the surface of a box of <see cref="width"/> × <see cref="height"/> × <see cref="length"/>, factor of the way.</summary>
public sealed class CubifyDeformer : Deformer, IFactor
{
    /// <summary>Size of the box along the deformer's X, in its local units; 1 by default. 0 leaves the mesh as it is.</summary>
    public float width { get; set => Set(ref field, value); } = 1f;

    /// <summary>Size of the box along the deformer's Y, in its local units; 1 by default. 0 leaves the mesh as it is.</summary>
    public float height { get; set => Set(ref field, value); } = 1f;

    /// <summary>Size of the box along the deformer's Z, in its local units; 1 by default. 0 leaves the mesh as it is.</summary>
    public float length { get; set => Set(ref field, value); } = 1f;

    /// <summary>How far toward the box each vertex moves: 0 (the default) not at all, 1 onto it.</summary>
    public float factor { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float reach = MathF.Max(MathF.Abs(point.X) / (width * 0.5f), MathF.Max(MathF.Abs(point.Y) / (height * 0.5f), MathF.Abs(point.Z) / (length * 0.5f)));
        return reach < 1e-6f || !float.IsFinite(reach) ? point : Vector3.Lerp(point, point / reach, factor);
    }
}
