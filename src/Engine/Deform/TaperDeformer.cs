using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Widens (or narrows, below 0) toward <see cref="top"/>: 1 + factor at the top; <see cref="curvature"/> bows the sides.</summary>
public sealed class TaperDeformer : Deformer, IFactor
{
    public float top { get; set => Set(ref field, value); } = 0.5f;
    public float bottom { get; set => Set(ref field, value); } = -0.5f;
    public float curvature { get; set => Set(ref field, value); }
    public float factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 point)
    {
        float f = Along(point.Y, bottom, top);
        return Radial(point, 1f + factor * (f + curvature * f * (1f - f)));
    }
}
