using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Points round the up axis: each direction pushed out by 1 + magnitude × sin(frequency × its angle + 2π (offset + phase)).</summary>
public sealed class StarDeformer : Deformer
{
    public float Frequency { get; set => Set(ref field, value); } = 5f;
    public float Magnitude { get; set => Set(ref field, value); }
    public float Offset { get; set => Set(ref field, value); }
    public float Speed { get; set => Set(ref field, value); }

    protected override float speedOfPhase => Speed;

    public override Vector3 Deform(Vector3 p) =>
        Radial(p, 1f + Magnitude * MathF.Sin(Frequency * MathF.Atan2(p.Z, p.X) + Tau * (Offset + phase)));
}
