using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// A straight line between two points in the object's local space, drawn as a band of
/// <see cref="thickness"/> (world units) that always faces the camera, so its width is even from any view.
/// </summary>
public sealed class Line : ShapeRenderer
{
    float lineThickness = 0.1f;
    Vector3 startPoint, endPoint = Vector3.UnitX;

    /// <summary>
    /// How the line ends; rounded by default. A round cap adds half the thickness beyond each end point.
    /// </summary>
    public LineCap cap = LineCap.Round;

    /// <summary>
    /// The first end point, in the object's local space; the origin by default. Each coordinate must be finite.
    /// </summary>
    public Vector3 start
    {
        get => startPoint;
        set => startPoint = Point(value, nameof(start));
    }

    /// <summary>
    /// The second end point, in the object's local space; one unit along +X by default. Each coordinate must be
    /// finite.
    /// </summary>
    public Vector3 end
    {
        get => endPoint;
        set => endPoint = Point(value, nameof(end));
    }

    /// <summary>
    /// Width of the band, in world units (the object's scale moves the end points but does not widen the band);
    /// 0.1 by default. A negative value is stored as 0, which hides the line; a band thinner than a pixel is drawn
    /// one pixel wide and fainter, so it fades out instead of flickering.
    /// </summary>
    public float thickness
    {
        get => lineThickness;
        set => lineThickness = Length(value, nameof(thickness));
    }

    Vector3 Point(Vector3 value, string parameter)
    {
        Finite(value.X, parameter);
        Finite(value.Y, parameter);
        Finite(value.Z, parameter);
        return value;
    }

    private protected override bool isEmpty => lineThickness <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) =>
        shape.Line(Vector3.Transform(startPoint, localToWorld), Vector3.Transform(endPoint, localToWorld), lineThickness, cap, color, steps);
}
