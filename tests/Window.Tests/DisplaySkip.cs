/*
 * Turns a display need into the value the display attributes assign to Skip: null lets the test
 * run, text skips it.
 */
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Window.Tests;

/// <summary>Why a test that needs something of the display cannot run on this machine; null when it can.</summary>
public static class DisplaySkip
{
    /// <summary>
    /// X11 checks DISPLAY first because its test hands that variable to XOpenDisplay, then also
    /// requires whatever Window does.
    /// </summary>
    public static string? Reason(DisplayNeed need) => need switch
    {
        DisplayNeed.Window => DisplayProbe.Problem() is { } problem ? $"{problem}: run under xvfb-run to draw" : null,
        DisplayNeed.X11 => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no X display (DISPLAY is not set): run under xvfb-run"
            : Reason(DisplayNeed.Window),
        DisplayNeed.Xvfb => OnPath("Xvfb") ? null : "no Xvfb on the PATH to start a display with",
        _ => throw new ArgumentOutOfRangeException(nameof(need), need, null),
    };

    /// <summary>
    /// An unset PATH gives false; empty entries are dropped, as combining one would search the
    /// current directory.
    /// </summary>
    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(directory => File.Exists(Path.Combine(directory, program)));
}
