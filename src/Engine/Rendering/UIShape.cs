using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// A procedural image's outline for the backend's signed-distance drawing. Lengths are screen pixels.
/// Polygon corners: <see cref="corners"/> holds the body's corner radii clockwise from the top left
/// (a triangle uses x for its apex, y bottom right, z bottom left), <see cref="tipRadius"/> the tips'.
/// </summary>
public struct UIShape
{
    public DrawShape kind;
    public float stroke;
    public float falloff;
    public float outlineWidth;
    public Color outlineColor;
    /// <summary>Degrees counter-clockwise, about the rectangle's centre.</summary>
    public float rotation;
    public float radius;
    public Vector4 corners;
    /// <summary>Pentagon: x is the tip's height; hexagon: left and right tips' widths.</summary>
    public Vector2 tipSize;
    public Vector2 tipRadius;
    public float sideCount;
    public float inset;
    public Vector2 offset;
    public bool gradient;
    public Color gradientStart;
    public Color gradientEnd;
    /// <summary>Degrees; 0 runs the gradient from left to right.</summary>
    public float gradientRotation;
}
