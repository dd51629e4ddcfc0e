using System.Globalization;

namespace Stackslide.Engine.Core;

/// <summary>
/// The values a tunable field takes from outside the code (a level file), both ends included; on a
/// vector, range or colour it holds for each of its numbers. Declared on the field itself, so the
/// limit is read where the field is and cannot drift from a list kept elsewhere.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(double min, double max) : Attribute
{
    public double min { get; } = min;
    public double max { get; } = max;

    public bool Contains(double value) => value >= min && value <= max;

    public override string ToString() => double.IsPositiveInfinity(max) ? $"{Text(min)} or more" : $"{Text(min)} to {Text(max)}";

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
