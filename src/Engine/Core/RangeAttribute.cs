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
    /// <summary>The least value allowed.</summary>
    public double min { get; } = min;

    /// <summary>The greatest value allowed; infinity: no upper limit.</summary>
    public double max { get; } = max;

    /// <summary>True when <paramref name="value"/> lies in the range, its ends included; false for NaN.</summary>
    public bool Contains(double value) => value >= min && value <= max;

    /// <summary>The range as a message shows it: "0 to 45", or "1 or more" without an upper limit.</summary>
    public override string ToString() => double.IsPositiveInfinity(max) ? $"{Text(min)} or more" : $"{Text(min)} to {Text(max)}";

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
