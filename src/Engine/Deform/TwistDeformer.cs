using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Turns each height about the up axis: <see cref="startAngle"/> at <see cref="bottom"/> to <see cref="endAngle"/> at <see cref="top"/>, plus <see cref="offset"/>.</summary>
public sealed class TwistDeformer : Deformer, IFactor
{
    public float startAngle { get; set => Set(ref field, value); }
    public float endAngle { get; set => Set(ref field, value); }
    public float offset { get; set => Set(ref field, value); }
    public float top { get; set => Set(ref field, value); } = 1f;
    public float bottom { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); } = 1f;

    public override Vector3 Deform(Vector3 point) =>
        TurnAboutY(point, (float.Lerp(startAngle, endAngle, Along(point.Y, bottom, top)) + offset) * factor);
}
