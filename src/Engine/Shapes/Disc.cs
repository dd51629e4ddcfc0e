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

    /// <summary>
    /// Outer radius, in local units; 0.5 by default. A negative value is stored as 0, which hides the disc.
    /// </summary>
    public float radius
    {
        get => discRadius;
        set => discRadius = Length(value, nameof(radius));
    }

    /// <summary>
    /// Width of the ring measured inward from <see cref="radius"/>, in local units; 0.5 by default, so the disc
    /// starts filled. At or beyond the radius the disc is filled; 0 hides it.
    /// </summary>
    public float thickness
    {
        get => ringThickness;
        set => ringThickness = Length(value, nameof(thickness));
    }

    /// <summary>Where the arc begins, in radians from local +X toward +Z; 0 by default.</summary>
    public float angleStart
    {
        get => start;
        set => start = Finite(value, nameof(angleStart));
    }

    /// <summary>
    /// Where the arc ends, in radians from local +X toward +Z; a full turn (τ) by default. A sweep of more than a
    /// turn either way is drawn as one turn; an end equal to the start draws nothing; an end before the start runs
    /// the arc the other way round.
    /// </summary>
    public float angleEnd
    {
        get => end;
        set => end = Finite(value, nameof(angleEnd));
    }

    private protected override bool isEmpty => discRadius <= 0f || ringThickness <= 0f;

    private protected override void Tessellate(in ShapeBuilder shape, in Matrix4x4 localToWorld) =>
        shape.Arc(localToWorld, MathF.Max(0f, discRadius - ringThickness), discRadius, start, end, color, steps);
}
