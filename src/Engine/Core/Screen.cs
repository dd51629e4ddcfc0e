namespace Stackslide.Engine.Core;

/// <summary>The window's drawable size in pixels and whether it has the keyboard, kept up to date by the backend.</summary>
public static class Screen
{
    public const int defaultWidth = 1280, defaultHeight = 720;

    sealed class Size
    {
        public int width = defaultWidth, height = defaultHeight;
        public bool fullScreen;
        public bool focused = true;
        public bool quitRequested;
    }

    static Size size => Runtime.State<Size>();

    public static ref int width => ref size.width;

    public static ref int height => ref size.height;

    public static ref bool fullScreen => ref size.fullScreen;

    /// <summary>False while another window has the keyboard (a headless run is always focused).</summary>
    public static ref bool focused => ref size.focused;

    /// <summary>Asks the host to stop after this frame, as closing the window does.</summary>
    public static void Quit() => size.quitRequested = true;

    public static bool quitRequested => size.quitRequested;
}
