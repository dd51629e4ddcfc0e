/*
 * Pairs a start point with a direction that the constructor scales to length 1, so GetPoint's
 * distance is in the units of origin.
 */
using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (normalised on construction).</summary>
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        // Normalizing a zero vector would give NaN, so it stays zero.
        this.direction = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
    }

    public readonly Vector3 GetPoint(float distance) => origin + direction * distance;

    public override readonly string ToString() => $"Ray({origin} → {direction})";
}
