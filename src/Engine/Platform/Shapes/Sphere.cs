/*
 * Draws a sphere by passing the object's world matrix, local radius and colour to the shape
 * builder; a zero radius adds no geometry.
 */
using System.Numerics;

namespace Stackslide.Engine.Platform;

/// <summary>A lit sphere centred on the object.</summary>
public sealed class Sphere : ShapeRenderer
{
    float sphereRadius = 0.5f;

    public float radius
    {
        get => sphereRadius;
        set => sphereRadius = Length(value, nameof(radius));
    }

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld)
    {
        if (sphereRadius > 0f) shape.Sphere(localToWorld, sphereRadius, color);
    }
}
