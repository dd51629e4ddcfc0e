using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// A UI shape drawn from parameters rather than pixels, so its edges stay crisp at any size and window
/// scale. Lengths are canvas pixels. A <see cref="strokeWidth"/> of 0 fills the shape; above 0 only a
/// band that wide inside the edge is drawn. <see cref="falloffDistance"/> is how far the edge fades
/// (never under one screen pixel); the outline is a band of <see cref="outlineColor"/> round the outside.
/// </summary>
public abstract class ProceduralGraphic : Graphic
{
    float fill = 1f;

    /// <summary>The outline to draw; <see cref="DrawShape.None"/> draws nothing. Rectangle by default.</summary>
    public DrawShape drawShape = DrawShape.Rectangle;

    /// <summary>
    /// 0 (the default) fills the shape; above 0 only a band that many canvas pixels wide inside the edge is drawn.
    /// </summary>
    [Range(0, 10000)] public float strokeWidth;

    /// <summary>How far the edge fades, in canvas pixels; 1 by default, and never under one screen pixel when drawn.</summary>
    [Range(0, 10000)] public float falloffDistance = 1f;

    /// <summary>
    /// Width of the <see cref="outlineColor"/> band round the outside, in canvas pixels; 0 (the default) draws none.
    /// </summary>
    [Range(0, 10000)] public float outlineWidth;

    /// <summary>Colour of the outline band (as shown, alpha multiplies); black by default.</summary>
    public Color outlineColor = Color.black;
    /// <summary>Degrees counter-clockwise, turning the shape inside its rectangle.</summary>
    public float shapeRotation;

    /// <summary>0…1 of the rectangle shown from its left edge.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills in the outline of the current draw shape, in canvas pixels, for a rectangle of <paramref name="size"/>.</summary>
    protected abstract void Describe(ref UIShape shape, Vector2 size);

    internal override void Emit(RenderFrame frame, in UIPlacement placement)
    {
        if (drawShape == DrawShape.None || fill <= 0f) return;
        ref var command = ref AddCommand(frame, UICommandKind.Shape, placement);
        command.fillAmount = fill;
        command.source = this;
        ref var shape = ref command.shape;
        shape.kind = drawShape;
        shape.stroke = strokeWidth;
        shape.falloff = falloffDistance;
        shape.outlineWidth = outlineWidth;
        shape.outlineColor = outlineColor * placement.tint;
        shape.rotation = shapeRotation;
        Describe(ref shape, placement.rect.size / MathF.Max(placement.scale, 1e-6f));
        float scale = placement.scale;
        shape.stroke *= scale;
        shape.falloff *= scale;
        shape.outlineWidth *= scale;
        shape.radius *= scale;
        shape.corners *= scale;
        shape.tipSize *= scale;
        shape.tipRadius *= scale;
        shape.offset *= scale;
    }
}
