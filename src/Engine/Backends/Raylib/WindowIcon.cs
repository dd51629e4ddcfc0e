using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>The window's icon in the title bar and task switcher, from a PNG; without one the desktop shows its default.</summary>
static class WindowIcon
{
    public static unsafe void Set(string path)
    {
        if (!File.Exists(path))
        {
            EngineLog.Warn($"window icon {path} not found; the window has the desktop's default icon");
            return;
        }
        var image = LoadImage(path);
        if (image.Data == null)
        {
            EngineLog.Warn($"window icon {path} is not a readable image; the window has the desktop's default icon");
            return;
        }
        // The window library takes icons as 8-bit RGBA only.
        ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
