using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Moves each vertex toward the surface of a box of <see cref="Width"/> × <see cref="Height"/> × <see cref="Length"/>, factor of the way.</summary>
public sealed class CubifyDeformer : Deformer, IFactor
{
    public float Width { get; set => Set(ref field, value); } = 1f;
    public float Height { get; set => Set(ref field, value); } = 1f;
    public float Length { get; set => Set(ref field, value); } = 1f;
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float reach = MathF.Max(MathF.Abs(p.X) / (Width * 0.5f), MathF.Max(MathF.Abs(p.Y) / (Height * 0.5f), MathF.Abs(p.Z) / (Length * 0.5f)));
        return reach < 1e-6f || !float.IsFinite(reach) ? p : Vector3.Lerp(p, p / reach, Factor);
    }
}
