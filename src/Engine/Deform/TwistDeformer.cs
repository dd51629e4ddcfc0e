using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns each height about the up axis: <see cref="StartAngle"/> at <see cref="Bottom"/> to <see cref="EndAngle"/> at <see cref="Top"/>, plus <see cref="Offset"/>.</summary>
public sealed class TwistDeformer : Deformer, IFactor
{
    public float StartAngle { get; set => Set(ref field, value); }
    public float EndAngle { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Top { get; set => Set(ref field, value); } = 1f;
    public float Bottom { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); } = 1f;

    public override Vector3 Deform(Vector3 p) =>
        TurnAboutY(p, (float.Lerp(StartAngle, EndAngle, Along(p.Y, Bottom, Top)) + Offset) * Factor);
}
