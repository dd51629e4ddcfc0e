using System.Numerics;

namespace Stackslide.Engine.UI;

/// <summary>A procedural image's triangle, apex up: corner radii of the apex, the bottom right and the bottom left.</summary>
public struct TriangleSettings
{
    public Vector3 cornerRadius;
}
