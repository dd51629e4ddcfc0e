using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns about the up axis by <see cref="Angle"/> within <see cref="Inner"/>, easing to none at <see cref="Outer"/>.</summary>
public sealed class TwirlDeformer : Deformer, IFactor
{
    public float Angle { get; set => Set(ref field, value); }
    public float Inner { get; set => Set(ref field, value); }
    public float Outer { get; set => Set(ref field, value); } = 1f;
    public float Factor { get; set => Set(ref field, value); } = 1f;

    public override Vector3 Deform(Vector3 p)
    {
        float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        float weight = 1f - Along(r, Inner, Outer);
        return TurnAboutY(p, Angle * Factor * weight);
    }
}
