using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// The full procedural image: one settings record per shape kind, read and written whole (records are
/// values, so changing one means assigning it back), and a gradient effect.
/// </summary>
public sealed class ProceduralImage : ProceduralGraphic
{
    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a circle.</summary>
    public CircleSettings circle = new();

    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a triangle.</summary>
    public TriangleSettings triangle;

    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a rectangle.</summary>
    public RectangleSettings rectangle;

    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a pentagon.</summary>
    public PentagonSettings pentagon = new();

    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a hexagon.</summary>
    public HexagonSettings hexagon = new();

    /// <summary>Used when <see cref="ProceduralGraphic.drawShape"/> is a star polygon.</summary>
    public NStarPolygonSettings nStarPolygon = new();

    /// <summary>A two-colour gradient over whichever shape is drawn; off by default.</summary>
    public GradientEffect gradientEffect;

    /// <inheritdoc/>
    protected override void Describe(ref UIShape shape, Vector2 size)
    {
        // None needs no case, because Emit returns before calling this.
        switch (drawShape)
        {
            case DrawShape.Circle:
                // The huge radius stands for "as large as fits"; it is not limited to the
                // rectangle here.
                shape.radius = circle.fitRadius ? float.MaxValue : circle.radius;
                break;
            case DrawShape.Triangle:
                shape.corners = new Vector4(triangle.cornerRadius, 0f);
                break;
            case DrawShape.Rectangle:
                shape.corners = rectangle.cornerRadius;
                break;
            case DrawShape.Pentagon:
                shape.corners = pentagon.cornerRadius;
                // One tip only, so its height goes in X and Y stays 0; the hexagon uses both for
                // left and right.
                shape.tipSize = new Vector2(pentagon.tipSize, 0f);
                shape.tipRadius = new Vector2(pentagon.tipRadius, 0f);
                break;
            case DrawShape.Hexagon:
                shape.corners = hexagon.cornerRadius;
                shape.tipSize = hexagon.tipSize;
                shape.tipRadius = hexagon.tipRadius;
                break;
            case DrawShape.NStarPolygon:
                shape.sideCount = nStarPolygon.sideCount;
                shape.inset = nStarPolygon.inset;
                shape.corners = new Vector4(nStarPolygon.cornerRadius);
                shape.offset = nStarPolygon.offset;
                break;
        }
        // Needs both the switch and a gradient, so enabling it with none assigned leaves the plain
        // colour.
        if (gradientEffect is { enabled: true, gradient: { } gradient })
        {
            shape.gradient = true;
            shape.gradientStart = gradient.Evaluate(0f);
            // Only the two ends are sampled, so keys between them do not show.
            shape.gradientEnd = gradient.Evaluate(1f);
            shape.gradientRotation = gradientEffect.rotation;
        }
    }
}
