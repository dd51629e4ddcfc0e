using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: raylib handed a display that does not
/// answer, or one without OpenGL, crashes the process with nothing said. The X display is opened through
/// libX11 and must offer GLX; a Wayland display must have a socket that accepts a connection.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can be opened on the display the environment names; null when one can.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));

    /// <summary>Why no window can be opened on these displays; null when one can.</summary>
    public static string? Problem(string? x11Display, string? waylandDisplay, string? runtimeDirectory)
    {
        if (!string.IsNullOrEmpty(x11Display)) return X11Problem(x11Display);
        if (!string.IsNullOrEmpty(waylandDisplay)) return WaylandProblem(waylandDisplay, runtimeDirectory);
        return "no display found (DISPLAY is not set)";
    }

    // An X server started without -noreset (xvfb-run starts one so) resets when its last client leaves,
    // and turns away whoever connects during the reset: a probe that closed its connection would make
    // the window opened right after it fail now and then. The first connection to a display stays open
    // for the process, so the server it answered for is still there, unreset, when the window comes.
    static readonly ConcurrentDictionary<string, nint> heldOpen = new();

    static string? X11Problem(string display)
    {
        try
        {
            if (heldOpen.ContainsKey(display)) return null;
            nint handle = XOpenDisplay(display);
            if (handle == 0) return $"cannot open the display '{display}' (no X server answers there)";
            // raylib's window wants an OpenGL context; without GLX it fails inside raylib, which then crashes.
            if (!XQueryExtension(handle, "GLX", out _, out _, out _))
            {
                _ = XCloseDisplay(handle);
                return $"cannot open a window on the display '{display}' (its X server has no OpenGL: the GLX extension is missing)";
            }
            if (!heldOpen.TryAdd(display, handle)) _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot open the display '{display}' (libX11 is not installed: {e.Message})";
        }
    }

    static string? WaylandProblem(string display, string? runtimeDirectory)
    {
        var socketPath = Path.IsPathRooted(display) ? display : Path.Combine(runtimeDirectory ?? "", display);
        if (!Path.IsPathRooted(socketPath)) return $"cannot open the Wayland display '{display}' (XDG_RUNTIME_DIR is not set)";
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return null;
        }
        catch (SocketException e)
        {
            return $"cannot open the Wayland display '{display}' ({socketPath}: {e.Message})";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
