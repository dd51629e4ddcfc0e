using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>A procedural image's rectangle: corner radii clockwise from the top left.</summary>
public struct RectangleSettings
{
    public Vector4 cornerRadius;
}
