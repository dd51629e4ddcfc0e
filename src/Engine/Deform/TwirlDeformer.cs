using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns about the up axis by <see cref="angle"/> within <see cref="inner"/>, easing to none at <see cref="outer"/>.</summary>
public sealed class TwirlDeformer : Deformer, IFactor
{
    public float angle { get; set => Set(ref field, value); }
    public float inner { get; set => Set(ref field, value); }
    public float outer { get; set => Set(ref field, value); } = 1f;
    public float factor { get; set => Set(ref field, value); } = 1f;

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        float weight = 1f - Along(r, inner, outer);
        return TurnAboutY(point, angle * factor * weight);
    }
}
