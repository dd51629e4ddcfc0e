using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns each height about the up axis: <see cref="startAngle"/> at <see cref="bottom"/> to <see cref="endAngle"/> at <see cref="top"/>, plus <see cref="offset"/>.</summary>
public sealed class TwistDeformer : Deformer, IFactor
{
    /// <summary>Degrees turned at <see cref="bottom"/> and below, from +X toward +Z.</summary>
    public float startAngle { get; set => Set(ref field, value); }

    /// <summary>Degrees turned at <see cref="top"/> and above.</summary>
    public float endAngle { get; set => Set(ref field, value); }

    /// <summary>Degrees added at every height: turns the whole twisted shape.</summary>
    public float offset { get; set => Set(ref field, value); }

    /// <summary>Height of <see cref="endAngle"/>, in the deformer's local units up its Y axis; 1 by default.</summary>
    public float top { get; set => Set(ref field, value); } = 1f;

    /// <summary>Height of <see cref="startAngle"/>, in the deformer's local units up its Y axis; 0 by default.</summary>
    public float bottom { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public float factor { get; set => Set(ref field, value); } = 1f;

    /// <inheritdoc/>
    public override Vector3 Deform(Vector3 point) =>
        TurnAboutY(point, (float.Lerp(startAngle, endAngle, Along(point.Y, bottom, top)) + offset) * factor);
}
