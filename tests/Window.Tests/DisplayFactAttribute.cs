namespace Stackslide.Window.Tests;

/// <summary>A test that needs something of the display (a window by default); skipped with the reason when the machine lacks it.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(DisplayNeed need = DisplayNeed.Window) => Skip = DisplaySkip.Reason(need);
}
