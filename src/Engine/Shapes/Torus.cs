using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>A lit torus lying in the object's local XZ plane: its tube, <see cref="thickness"/> across, circles the object at <see cref="radius"/>.</summary>
public sealed class Torus : ShapeRenderer
{
    float torusRadius = 0.5f, tube = 0.1f;

    /// <summary>
    /// Distance from the object's centre to the middle of the tube, in local units; 0.5 by default. A negative value
    /// is stored as 0, which hides the torus.
    /// </summary>
    public float radius
    {
        get => torusRadius;
        set => torusRadius = Length(value, nameof(radius));
    }

    /// <summary>
    /// Diameter of the tube, in local units; 0.1 by default. A negative value is stored as 0, which hides the torus.
    /// </summary>
    public float thickness
    {
        get => tube;
        set => tube = Length(value, nameof(thickness));
    }

    private protected override bool isEmpty => torusRadius <= 0f || tube <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) => shape.Torus(localToWorld, torusRadius, tube * 0.5f, color);
}
