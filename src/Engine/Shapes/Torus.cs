using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>A lit torus lying in the object's local XZ plane: its tube, <see cref="thickness"/> across, circles the object at <see cref="radius"/>.</summary>
public sealed class Torus : ShapeRenderer
{
    float torusRadius = 0.5f, tube = 0.1f;

    public float radius
    {
        get => torusRadius;
        set => torusRadius = Length(value, nameof(radius));
    }

    public float thickness
    {
        get => tube;
        set => tube = Length(value, nameof(thickness));
    }

    private protected override bool isEmpty => torusRadius <= 0f || tube <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) => shape.Torus(localToWorld, torusRadius, tube * 0.5f, color);
}
