using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Leans toward +X: each height between <see cref="bottom"/> and <see cref="top"/> slides by factor × its rise.</summary>
public sealed class SkewDeformer : Deformer, IFactor
{
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point) => point with { X = point.X + factor * (Math.Clamp(point.Y, bottom, top) - bottom) };
}
