namespace Stackslide.Engine.Rendering;

/// <summary>Which outline a procedural image draws; for the full image it also picks the settings record that applies.</summary>
public enum DrawShape
{
    /// <summary>Draws nothing.</summary>
    None = 0,

    /// <summary>A circle centred in the rectangle: fitting its shorter side, or of a set radius.</summary>
    Circle = 1,

    /// <summary>A triangle with its apex at the top middle and its base along the bottom edge.</summary>
    Triangle = 2,

    /// <summary>The rectangle, with rounded corners.</summary>
    Rectangle = 3,

    /// <summary>A rectangle with a pointed top.</summary>
    Pentagon = 4,

    /// <summary>A rectangle pointed on its left and right.</summary>
    Hexagon = 5,

    /// <summary>A star, or with no inset a regular polygon, of any number of points.</summary>
    NStarPolygon = 6,
}
