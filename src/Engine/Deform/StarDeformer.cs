using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Points round the up axis: each direction pushed out by 1 + magnitude × sin(frequency × its angle + 2π (offset + phase)).</summary>
public sealed class StarDeformer : Deformer
{
    /// <summary>Points round one turn of the up axis; 5 by default. Whole numbers close the star where the turn meets.</summary>
    public float frequency { get; set => Set(ref field, value); } = 5f;

    /// <summary>
    /// How far the points reach, as a share of each vertex's distance from the axis; 0 (the default) does nothing.
    /// </summary>
    public float magnitude { get; set => Set(ref field, value); }

    /// <summary>Turns the star by a share of one point: a fixed phase.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Points a second (scaled time) that the star turns through; 0 (the default) holds it still.</summary>
    public float speed { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    protected override float speedOfPhase => speed;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) =>
        Radial(point, 1f + magnitude * MathF.Sin(frequency * MathF.Atan2(point.Z, point.X) + Tau * (offset + phase)));
}
