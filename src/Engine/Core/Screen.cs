namespace Stackslide.Engine.Core;

/// <summary>The window's drawable size in pixels, kept up to date by the backend.</summary>
public static class Screen
{
    public const int defaultWidth = 1280, defaultHeight = 720;

    public static int width { get; set; } = defaultWidth;
    public static int height { get; set; } = defaultHeight;
    public static bool fullScreen { get; set; }

    internal static void Reset()
    {
        width = defaultWidth;
        height = defaultHeight;
        fullScreen = false;
    }
}
