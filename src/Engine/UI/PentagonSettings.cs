using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's pentagon: a rectangle with a pointed top. <see cref="tipSize"/> is the point's
/// height; corner radii run clockwise from the top left of the body, the point has <see cref="tipRadius"/>.
/// </summary>
public struct PentagonSettings
{
    /// <summary>Corner radii of the body in canvas pixels, clockwise from the top left.</summary>
    public Vector4 cornerRadius;

    /// <summary>Rounding of the point, in canvas pixels.</summary>
    public float tipRadius;

    /// <summary>Height of the point above the body, in canvas pixels; 30 by default.</summary>
    public float tipSize;

    /// <summary>A pentagon with a 30-pixel point and no rounding.</summary>
    public PentagonSettings() => tipSize = 30f;
}
