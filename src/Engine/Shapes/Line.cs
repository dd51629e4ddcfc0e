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

    public LineCap cap = LineCap.Round;

    public Vector3 start
    {
        get => startPoint;
        set => startPoint = Point(value, nameof(start));
    }

    public Vector3 end
    {
        get => endPoint;
        set => endPoint = Point(value, nameof(end));
    }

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
