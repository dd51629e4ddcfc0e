using System.Numerics;

namespace Stackslide.Engine.Deform;

/// <summary>Widens (or narrows, below 0) toward <see cref="Top"/>: 1 + factor at the top; <see cref="Curvature"/> bows the sides.</summary>
public sealed class TaperDeformer : Deformer, IFactor
{
    public float Top { get; set => Set(ref field, value); } = 0.5f;
    public float Bottom { get; set => Set(ref field, value); } = -0.5f;
    public float Curvature { get; set => Set(ref field, value); }
    public float Factor { get; set => Set(ref field, value); }

    public override Vector3 Deform(Vector3 p)
    {
        float f = Along(p.Y, Bottom, Top);
        return Radial(p, 1f + Factor * (f + Curvature * f * (1f - f)));
    }
}
