using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>
/// A procedural image's pentagon: a rectangle with a pointed top. <see cref="tipSize"/> is the point's
/// height; corner radii run clockwise from the top left of the body, the point has <see cref="tipRadius"/>.
/// </summary>
public struct PentagonSettings
{
    public Vector4 cornerRadius;
    public float tipRadius;
    public float tipSize;

    public PentagonSettings() => tipSize = 30f;
}
