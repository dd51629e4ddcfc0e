using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Window.Tests;

/// <summary>A table of cases that need a real display; skipped with the reason when there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowHost.hasDisplay) Skip = "no display (DISPLAY is not set): run under xvfb-run to draw";
    }
}
