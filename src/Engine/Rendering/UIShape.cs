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
    /// <summary>Which outline to draw; <see cref="DrawShape.None"/> draws nothing.</summary>
    public DrawShape kind;

    /// <summary>0 fills the shape; above 0 only a band that many pixels wide inside the edge is drawn.</summary>
    public float stroke;

    /// <summary>How far the edge fades, in pixels; drawn no softer than one pixel.</summary>
    public float falloff;

    /// <summary>Width of the <see cref="outlineColor"/> band round the outside, in pixels; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>Colour of the outline band (as shown, alpha multiplies).</summary>
    public Color outlineColor;
    /// <summary>Degrees counter-clockwise, about the rectangle's centre.</summary>
    public float rotation;

    /// <summary>
    /// A circle's radius in pixels; anything at or above half the rectangle's shorter side (float.MaxValue: fit)
    /// fills it.
    /// </summary>
    public float radius;

    /// <summary>Corner radii in pixels, as the type describes; each is held to what the shape can take.</summary>
    public Vector4 corners;
    /// <summary>Pentagon: x is the tip's height; hexagon: left and right tips' widths.</summary>
    public Vector2 tipSize;

    /// <summary>Pentagon: x is the tip's rounding; hexagon: the left and right tips' roundings, in pixels.</summary>
    public Vector2 tipRadius;

    /// <summary>A star's number of points (2 at least).</summary>
    public float sideCount;

    /// <summary>How deep a star's points are cut, 0 (a regular polygon) to 1 (needles).</summary>
    public float inset;

    /// <summary>Moves a star's centre, in pixels from the rectangle's centre.</summary>
    public Vector2 offset;

    /// <summary>
    /// True to colour the fill from <see cref="gradientStart"/> to <see cref="gradientEnd"/> instead of the command's
    /// colour alone.
    /// </summary>
    public bool gradient;

    /// <summary>The gradient's colour at its start (as shown), multiplied by the command's colour.</summary>
    public Color gradientStart;

    /// <summary>The gradient's colour at its end (as shown), multiplied by the command's colour.</summary>
    public Color gradientEnd;
    /// <summary>Degrees; 0 runs the gradient from left to right.</summary>
    public float gradientRotation;
}
