using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>A lit cone standing on the object: a base of <see cref="radius"/> in the local XZ plane, its tip <see cref="length"/> up the local Y axis.</summary>
public sealed class Cone : ShapeRenderer
{
    float baseRadius = 0.5f, coneLength = 1f;

    /// <summary>
    /// Radius of the base, in local units; 0.5 by default. A negative value is stored as 0, which hides the cone.
    /// </summary>
    public float radius
    {
        get => baseRadius;
        set => baseRadius = Length(value, nameof(radius));
    }

    /// <summary>
    /// Height from the base to the tip along local +Y, in local units; 1 by default. A negative value is stored as 0,
    /// which hides the cone.
    /// </summary>
    public float length
    {
        get => coneLength;
        set => coneLength = Length(value, nameof(length));
    }

    private protected override bool isEmpty => baseRadius <= 0f || coneLength <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) => shape.Cone(localToWorld, baseRadius, coneLength, color);
}
