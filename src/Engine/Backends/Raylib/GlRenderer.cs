using System.Runtime.InteropServices;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// What draws the window: the OpenGL driver's name for its renderer, read from the system's GL library
/// (raylib does not pass it on), and whether that is a software rasteriser, which pays for every sample of
/// a multisampled window on the CPU.
/// </summary>
internal static unsafe class GlRenderer
{
    const uint GlRendererName = 0x1F01;

    static readonly string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];

    // Mesa's llvmpipe, softpipe and swrast; Google's SwiftShader; Windows' WARP and GDI; Apple's fallback.
    static readonly string[] softwareNames = ["llvmpipe", "softpipe", "software rasterizer", "swiftshader", "basic render driver", "gdi generic", "apple software renderer"];

    /// <summary>The current context's renderer, or null where the GL library cannot be asked.</summary>
    public static string? CurrentName()
    {
        foreach (var library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) continue;
            var name = ((delegate* unmanaged<uint, byte*>)export)(GlRendererName);
            return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
        }
        return null;
    }

    /// <summary>
    /// False where the renderer is surely a GPU's; true where it may be a software one, worth a look: on
    /// Linux, when software drawing is forced or no GPU render node exists (a virtual machine, a container,
    /// a remote session).
    /// </summary>
    public static bool MayBeSoftware()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0") return true;
        return NoRenderNode("/dev/dri");
    }

    /// <summary>Whether <paramref name="folder"/> holds no GPU render node (renderD*), or is not there at all.</summary>
    internal static bool NoRenderNode(string folder)
    {
        // A machine without a GPU has no such folder: an ordinary case, looked for rather than caught.
        if (!Directory.Exists(folder)) return true;
        try
        {
            return !Directory.EnumerateFiles(folder, "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in softwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
