namespace Stackslide.Window.Tests;

/// <summary>A table of cases that need something of the display (a window by default); skipped with the reason when the machine lacks it.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute(DisplayNeed need = DisplayNeed.Window) => Skip = DisplaySkip.Reason(need);
}
