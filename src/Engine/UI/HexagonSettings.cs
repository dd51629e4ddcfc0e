using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's hexagon: a rectangle pointed on its left and right. <see cref="tipSize"/> holds
/// the two points' widths (left, right), <see cref="tipRadius"/> their roundings; corner radii run
/// clockwise from the top left of the flat body.
/// </summary>
public struct HexagonSettings
{
    /// <summary>Corner radii of the flat body in canvas pixels, clockwise from the top left.</summary>
    public Vector4 cornerRadius;

    /// <summary>The roundings of the left and right points, in canvas pixels.</summary>
    public Vector2 tipRadius;

    /// <summary>How far the left and right points reach out of the body, in canvas pixels; 30 each by default.</summary>
    public Vector2 tipSize;

    /// <summary>A hexagon with both points 30 pixels wide and no rounding.</summary>
    public HexagonSettings() => tipSize = new Vector2(30f);
}
