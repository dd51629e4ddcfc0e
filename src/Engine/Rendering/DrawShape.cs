namespace Stackslide.Engine.Rendering;

/// <summary>Which outline a procedural image draws; for the full image it also picks the settings record that applies.</summary>
public enum DrawShape
{
    None = 0,
    Circle = 1,
    Triangle = 2,
    Rectangle = 3,
    Pentagon = 4,
    Hexagon = 5,
    NStarPolygon = 6,
}
