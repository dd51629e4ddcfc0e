using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>A lit sphere centred on the object.</summary>
public sealed class Sphere : ShapeRenderer
{
    float sphereRadius = 0.5f;

    public float radius
    {
        get => sphereRadius;
        set => sphereRadius = Length(value, nameof(radius));
    }

    private protected override bool isEmpty => sphereRadius <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) => shape.Sphere(localToWorld, sphereRadius, color);
}
