using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Window.Tests;

/// <summary>A test that needs a real display (CI runs the suite under Xvfb); skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!WindowHost.hasDisplay) Skip = "no display (DISPLAY is not set): run under xvfb-run to draw";
    }
}
