using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// A rectangle lying in the object's local XZ plane (width along X, height along Z), centred on the
/// object, with rounded corners of <see cref="cornerRadius"/>; filled, or an outline of
/// <see cref="thickness"/> drawn inside its edges.
/// </summary>
public sealed class Rectangle : ShapeRenderer
{
    float rectWidth = 1f, rectHeight = 1f, corner, outline = 0.1f;

    /// <summary>True (the default) for a filled rectangle; false for an outline of <see cref="thickness"/>.</summary>
    public bool filled = true;

    /// <summary>
    /// Size along local X, in local units; 1 by default. A negative value is stored as 0, which hides the rectangle.
    /// </summary>
    public float width
    {
        get => rectWidth;
        set => rectWidth = Length(value, nameof(width));
    }

    /// <summary>
    /// Size along local Z, in local units; 1 by default. A negative value is stored as 0, which hides the rectangle.
    /// </summary>
    public float height
    {
        get => rectHeight;
        set => rectHeight = Length(value, nameof(height));
    }

    /// <summary>Never more than half the shorter side when drawn.</summary>
    public float cornerRadius
    {
        get => corner;
        set => corner = Length(value, nameof(cornerRadius));
    }

    /// <summary>
    /// Width of the outline, in local units, measured inward from the edges; 0.1 by default. Ignored while
    /// <see cref="filled"/>; 0 hides an outline.
    /// </summary>
    public float thickness
    {
        get => outline;
        set => outline = Length(value, nameof(thickness));
    }

    private protected override bool isEmpty => rectWidth <= 0f || rectHeight <= 0f || (!filled && outline <= 0f);

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) =>
        shape.RoundedRect(localToWorld, rectWidth * 0.5f, rectHeight * 0.5f, corner, filled ? float.PositiveInfinity : outline, color, steps);
}
