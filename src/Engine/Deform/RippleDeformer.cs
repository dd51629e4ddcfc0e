using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Rings spreading over the ground plane between <see cref="innerRadius"/> and <see cref="outerRadius"/>:
/// amplitude × sin(2π (frequency × r − offset − phase)), weakened toward the outer radius by <see cref="falloff"/>.
/// </summary>
public sealed class RippleDeformer : Deformer
{
    /// <summary>Rings per local unit of distance; 1 by default.</summary>
    public float frequency { get; set => Set(ref field, value); } = 1f;

    /// <summary>Height of the rings in the deformer's local units; 0 (the default) leaves the ground flat.</summary>
    public float amplitude { get; set => Set(ref field, value); }

    /// <summary>
    /// How much weaker the rings are at <see cref="outerRadius"/> than at <see cref="innerRadius"/>: 0 (the default)
    /// not at all, 1 gone.
    /// </summary>
    public float falloff { get; set => Set(ref field, value); }

    /// <summary>Distance from the up axis where the rings start, in local units; 0 by default.</summary>
    public float innerRadius { get; set => Set(ref field, value); }

    /// <summary>Distance from the up axis where the rings end, in local units; 1 by default. Beyond it nothing moves.</summary>
    public float outerRadius { get; set => Set(ref field, value); } = 1f;

    /// <summary>
    /// Rings a second (scaled time) that spread outward; 0 (the default) holds them still, negative draws them in.
    /// </summary>
    public float speed { get; set => Set(ref field, value); }

    /// <summary>Moves the rings by a share of one ring: a fixed phase, for several ripples out of step.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    protected override float speedOfPhase => speed;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point)
    {
        float r = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        if (r < innerRadius || r > outerRadius) return point;
        float weight = 1f - falloff * Along(r, innerRadius, outerRadius);
        return point with { Y = point.Y + amplitude * weight * MathF.Sin(Tau * (frequency * r - offset - phase)) };
    }
}
