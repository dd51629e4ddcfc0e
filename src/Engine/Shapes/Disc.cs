using System.Numerics;

namespace Stackslide.Engine.Shapes;

/// <summary>
/// A flat disc lying in the object's local XZ plane, facing up: filled while <see cref="thickness"/>
/// reaches its <see cref="radius"/>, a ring of that width inside the radius when thinner. The arc runs
/// from <see cref="angleStart"/> to <see cref="angleEnd"/> (radians, from +X toward +Z), a full turn by default.
/// </summary>
public sealed class Disc : ShapeRenderer
{
    float discRadius = 0.5f, ringThickness = 0.5f, start, end = MathF.Tau;

    public float radius
    {
        get => discRadius;
        set => discRadius = Length(value, nameof(radius));
    }

    public float thickness
    {
        get => ringThickness;
        set => ringThickness = Length(value, nameof(thickness));
    }

    public float angleStart
    {
        get => start;
        set => start = Finite(value, nameof(angleStart));
    }

    public float angleEnd
    {
        get => end;
        set => end = Finite(value, nameof(angleEnd));
    }

    private protected override bool isEmpty => discRadius <= 0f || ringThickness <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) =>
        shape.Arc(localToWorld, MathF.Max(0f, discRadius - ringThickness), discRadius, start, end, color, steps);
}
