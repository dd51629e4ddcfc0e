using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>A procedural image's triangle, apex up: corner radii of the apex, the bottom right and the bottom left.</summary>
public struct TriangleSettings
{
    /// <summary>Corner radii in canvas pixels: (apex, bottom right, bottom left).</summary>
    public Vector3 cornerRadius;
}
