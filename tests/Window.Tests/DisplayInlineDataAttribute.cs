using System.Reflection;
using Xunit.Sdk;

namespace Stackslide.Window.Tests;

/// <summary>One row of a table of cases that needs something of the display; the row alone is skipped, with the reason, when the machine lacks it.</summary>
public sealed class DisplayInlineDataAttribute : DataAttribute
{
    readonly object?[] row;

    public DisplayInlineDataAttribute(DisplayNeed need, params object?[] row)
    {
        this.row = row;
        Skip = DisplaySkip.Reason(need);
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [row];
}
