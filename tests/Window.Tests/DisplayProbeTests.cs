using System.Diagnostics;
using System.Runtime.InteropServices;
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Window.Tests;

public partial class DisplayProbeTests
{
    // Xvfb as xvfb-run starts it resets once its last client leaves and turns away a connection made
    // meanwhile; a probe that hung up made about one window in twenty fail to open right after it.
    [DisplayFact(DisplayNeed.X11)]
    public void A_display_the_probe_passed_still_takes_a_connection_straight_after()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        for (int i = 0; i < 200; i++)
        {
            Assert.Null(DisplayProbe.Problem());
            nint handle = XOpenDisplay(display);
            Assert.NotEqual(0, handle);
            _ = XCloseDisplay(handle);
        }
    }

    // raylib handed an X server without OpenGL crashes inside its window set-up, so the probe must say no first.
    [DisplayFact(DisplayNeed.Xvfb)]
    public void A_display_without_opengl_is_refused_by_name()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-extension", "GLX", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        try
        {
            var display = ":" + server.StandardOutput.ReadLine();
            var problem = DisplayProbe.Problem(display, null, null);
            Assert.NotNull(problem);
            Assert.Contains($"'{display}'", problem);
            Assert.Contains("GLX", problem);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
