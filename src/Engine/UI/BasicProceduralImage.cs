using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// The basic procedural image: every shape's parameters are plain fields. A circle fills its rectangle
/// unless <see cref="circleFitRadius"/> is off, then it has <see cref="circleRadius"/>. Corner radii
/// run clockwise from the top left (a triangle's from its apex). The star polygon's
/// <see cref="starPolygonInset"/> runs from 0 (a regular polygon) toward 1 (needle points). Pentagons and
/// hexagons keep regular proportions; the full <see cref="ProceduralImage"/> sets their tips.
/// </summary>
public sealed class BasicProceduralImage : ProceduralGraphic
{
    /// <summary>
    /// When true (the default) a circle fills the rectangle's shorter side and <see cref="circleRadius"/> is ignored.
    /// </summary>
    public bool circleFitRadius = true;

    /// <summary>The circle's radius in canvas pixels, used while <see cref="circleFitRadius"/> is off; 50 by default.</summary>
    [Range(0, 10000)] public float circleRadius = 50f;

    /// <summary>The triangle's corner radii in canvas pixels: apex, bottom right, bottom left.</summary>
    public Vector3 triangleCornerRadius;

    /// <summary>The rectangle's corner radii in canvas pixels, clockwise from the top left.</summary>
    public Vector4 rectangleCornerRadius;

    /// <summary>Points of the star polygon, 2…64; 5 by default.</summary>
    [Range(2, 64)] public int starPolygonSideCount = 5;

    /// <summary>How deep the star polygon's points are cut, 0 (a regular polygon) toward 1 (needles); 0.5 by default.</summary>
    [Range(0, 1)] public float starPolygonInset = 0.5f;

    /// <summary>One rounding in canvas pixels for every corner of the star polygon, points and notches alike.</summary>
    [Range(0, 10000)] public float starPolygonCornerRadius;

    /// <inheritdoc/>
    protected override void Describe(ref UIShape shape, Vector2 size)
    {
        switch (drawShape)
        {
            case DrawShape.Circle:
                shape.radius = circleFitRadius ? float.MaxValue : circleRadius;
                break;
            case DrawShape.Triangle:
                shape.corners = new Vector4(triangleCornerRadius, 0f);
                break;
            case DrawShape.Rectangle:
                shape.corners = rectangleCornerRadius;
                break;
            // Without settings of their own, the tipped shapes take the proportions of the regular ones.
            case DrawShape.Pentagon:
                shape.tipSize = new Vector2(size.Y * 0.38f, 0f);
                break;
            case DrawShape.Hexagon:
                shape.tipSize = new Vector2(size.X * 0.25f);
                break;
            case DrawShape.NStarPolygon:
                shape.sideCount = starPolygonSideCount;
                shape.inset = starPolygonInset;
                shape.corners = new Vector4(starPolygonCornerRadius);
                break;
        }
    }
}
