using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's hexagon: a rectangle pointed on its left and right. <see cref="tipSize"/> holds
/// the two points' widths (left, right), <see cref="tipRadius"/> their roundings; corner radii run
/// clockwise from the top left of the flat body.
/// </summary>
public struct HexagonSettings
{
    public Vector4 cornerRadius;
    public Vector2 tipRadius;
    public Vector2 tipSize;

    public HexagonSettings() => tipSize = new Vector2(30f);
}
