using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Points round the up axis: each direction pushed out by 1 + magnitude × sin(frequency × its angle + 2π (offset + phase)).</summary>
public sealed class StarDeformer : Deformer
{
    public float frequency { get; set => Set(ref field, value); } = 5f;
    public float magnitude { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float speed { get; set => Set(ref field, value); }

    protected override float speedOfPhase => speed;

    public override Vector3 Deform(Vector3 point) =>
        Radial(point, 1f + magnitude * MathF.Sin(frequency * MathF.Atan2(point.Z, point.X) + Tau * (offset + phase)));
}
