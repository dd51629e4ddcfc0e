using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (normalised on construction).</summary>
public struct Ray
{
    /// <summary>Where the ray starts, world units.</summary>
    public Vector3 origin;

    /// <summary>The unit direction it runs along; zero for a ray made with a zero direction. Assigned directly, it is
    /// not normalised, and distances along the ray are then in its lengths.</summary>
    public Vector3 direction;

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/>, normalised here (zero stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        // Normalizing a zero vector would give NaN, so it stays zero.
        this.direction = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
    }

    /// <summary>The point <paramref name="distance"/> along the ray from its origin; negative goes behind it.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <summary>Origin and direction, for logs.</summary>
    public override readonly string ToString() => $"Ray({origin} → {direction})";
}
