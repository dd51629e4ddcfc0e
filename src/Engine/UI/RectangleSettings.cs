using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>A procedural image's rectangle: corner radii clockwise from the top left.</summary>
public struct RectangleSettings
{
    /// <summary>
    /// Corner radii in canvas pixels, clockwise from the top left: (top left, top right, bottom right, bottom left).
    /// </summary>
    public Vector4 cornerRadius;
}
