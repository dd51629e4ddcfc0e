namespace Stackslide.Window.Tests;

/// <summary>What a test needs of the machine's display; <see cref="DisplaySkip"/> says why it is skipped without it.</summary>
public enum DisplayNeed
{
    /// <summary>A display a window opens on (CI runs the suite under Xvfb).</summary>
    Window,
    /// <summary>An X display that takes connections through libX11 itself.</summary>
    X11,
    /// <summary>The Xvfb program, to start displays of the test's own.</summary>
    Xvfb,
}
