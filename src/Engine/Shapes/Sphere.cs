using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>A lit sphere centred on the object.</summary>
public sealed class Sphere : ShapeRenderer
{
    float sphereRadius = 0.5f;

    /// <summary>
    /// Radius in local units; 0.5 by default. A negative value is stored as 0, which hides the sphere.
    /// </summary>
    public float radius
    {
        get => sphereRadius;
        set => sphereRadius = Length(value, nameof(radius));
    }

    private protected override bool isEmpty => sphereRadius <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) => shape.Sphere(localToWorld, sphereRadius, color);
}
