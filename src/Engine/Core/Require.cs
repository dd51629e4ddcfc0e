using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Core;

/// <summary>Checks at the engine's public doors, so a bad number is refused by name where it comes in,
/// not met later as an overflow or an index error deep inside a frame.</summary>
internal static class Require
{
    /// <summary>0 or more, infinity included (a duration, a distance, a radius); negative numbers and NaN are refused.</summary>
    public static float NotNegative(float value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be 0 or more");

    /// <summary>Any number but NaN, which would spread through every value computed from it.</summary>
    public static float Number(float value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        !float.IsNaN(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a number, not NaN");
}
