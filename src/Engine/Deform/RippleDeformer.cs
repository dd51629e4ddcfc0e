using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Rings spreading over the ground plane between <see cref="innerRadius"/> and <see cref="outerRadius"/>:
/// amplitude × sin(2π (frequency × r − offset − phase)), weakened toward the outer radius by <see cref="falloff"/>.
/// </summary>
public sealed class RippleDeformer : Deformer
{
    public float frequency { get; set => Set(ref field, value); } = 1f;
    public float amplitude { get; set => Set(ref field, value); }
    public float falloff { get; set => Set(ref field, value); }
    public float innerRadius { get; set => Set(ref field, value); }
    public float outerRadius { get; set => Set(ref field, value); } = 1f;
    public float speed { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }

    protected override float speedOfPhase => speed;

    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < innerRadius || r > outerRadius) return point;
        float weight = 1f - falloff * Along(r, innerRadius, outerRadius);
        return point with { Y = point.Y + amplitude * weight * MathF.Sin(Tau * (frequency * r - offset - phase)) };
    }
}
