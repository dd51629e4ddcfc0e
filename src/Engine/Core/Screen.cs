namespace Stackslide.Engine.Core;

/// <summary>The window's drawable size in pixels, kept up to date by the backend.</summary>
public static class Screen
{
    public const int defaultWidth = 1280, defaultHeight = 720;

    sealed class Size
    {
        public int width = defaultWidth, height = defaultHeight;
        public bool fullScreen;
    }

    static Size size => Runtime.State<Size>();

    public static ref int width => ref size.width;

    public static ref int height => ref size.height;

    public static ref bool fullScreen => ref size.fullScreen;
}
