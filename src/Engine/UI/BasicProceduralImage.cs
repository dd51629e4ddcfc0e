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
    public bool circleFitRadius = true;
    [Range(0, 10000)] public float circleRadius = 50f;
    public Vector3 triangleCornerRadius;
    public Vector4 rectangleCornerRadius;
    [Range(2, 64)] public int starPolygonSideCount = 5;
    [Range(0, 1)] public float starPolygonInset = 0.5f;
    [Range(0, 10000)] public float starPolygonCornerRadius;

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
