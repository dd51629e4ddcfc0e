namespace Stackslide.Engine.Core;

/// <summary>The window's drawable size in pixels, its place on the desktop and whether it has the keyboard,
/// kept up to date by the backend.</summary>
public static class Screen
{
    /// <summary>The size, in pixels, reported before a backend reports one (and throughout a headless run unless set).</summary>
    public const int defaultWidth = 1280, defaultHeight = 720;

    sealed class Size
    {
        public int width = defaultWidth, height = defaultHeight;
        public bool fullScreen;
        public bool focused = true;
        public bool quitRequested;
        public int windowX, windowY;
        public Func<(int x, int y)>? windowPosition;
        public (int x, int y, int width, int height)? placement;
        public string? screenshot;
    }

    static Size size => Runtime.State<Size>();

    /// <summary>The drawable width in pixels, written by the window host each frame (so a value set
    /// here lasts only until then); a headless run keeps what is set.</summary>
    public static ref int width => ref size.width;

    /// <summary>The drawable height in pixels, written by the window host each frame.</summary>
    public static ref int height => ref size.height;

    /// <summary>Whether the window fills its monitor (borderless); set it and the window host follows at its next frame.
    /// The host flips it on F11 too.</summary>
    public static ref bool fullScreen => ref size.fullScreen;

    /// <summary>False while another window has the keyboard (a headless run is always focused).</summary>
    public static ref bool focused => ref size.focused;

    /// <summary>The window's top-left corner on the desktop, in screen pixels (0, 0 headless).</summary>
    public static ref int windowX
    {
        get
        {
            ReadWindowPosition();
            return ref size.windowX;
        }
    }

    /// <summary>The window's top edge on the desktop, in screen pixels (0 headless); see <see cref="windowX"/>.</summary>
    public static ref int windowY
    {
        get
        {
            ReadWindowPosition();
            return ref size.windowY;
        }
    }

    /// <summary>
    /// Where the window's place comes from from now on. Asking a window costs a round trip to the
    /// display server, so it is asked when the place is read, not every frame.
    /// </summary>
    internal static void ReadWindowPositionFrom(Func<(int x, int y)> source) => size.windowPosition = source;

    static void ReadWindowPosition()
    {
        if (size.windowPosition is { } source) (size.windowX, size.windowY) = source();
    }

    /// <summary>Asks the window host to move and size the window at the next frame; a headless run has none to move.
    /// A place off every monitor (one since unplugged) is pulled back onto the window's monitor.</summary>
    public static void PlaceWindow(int x, int y, int width, int height) => size.placement = (x, y, width, height);

    /// <summary>The placement asked for since the host last looked, once.</summary>
    public static (int x, int y, int width, int height)? TakePlacement()
    {
        var wanted = size.placement;
        size.placement = null;
        return wanted;
    }

    /// <summary>Asks the host to write this frame, once drawn, as a PNG at <paramref name="path"/>; a host that keeps
    /// no picture of its frames (headless, or a window without capture) writes nothing.</summary>
    public static void RequestScreenshot(string path) => size.screenshot = path;

    /// <summary>The screenshot asked for since the host last looked, once.</summary>
    public static string? TakeScreenshotRequest()
    {
        var wanted = size.screenshot;
        size.screenshot = null;
        return wanted;
    }

    /// <summary>Asks the host to stop after this frame, as closing the window does.</summary>
    public static void Quit() => size.quitRequested = true;

    /// <summary>True once <see cref="Quit"/> was called; the host reads it after each frame.</summary>
    public static bool quitRequested => size.quitRequested;
}
