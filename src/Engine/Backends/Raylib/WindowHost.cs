using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Runs the engine in a desktop window: real frame time, raylib input, drawing and sound. The window is
/// resizable (the UI follows), F11 toggles full screen and Escape does not close it. Opening a window
/// without a display would crash the process inside raylib, so check <see cref="hasDisplay"/> first.
/// </summary>
public sealed class WindowHost : IDisposable
{
    readonly RaylibInput input = new();
    readonly RaylibAudio audio;
    int appliedFrameRate;
    bool disposed;

    public WindowHost(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (!hasDisplay) throw new InvalidOperationException("no display to open a window on (DISPLAY is not set)");
        // raylib's own warnings (missing sound card, odd glyph sizes) are noise to a player; the engine reports what matters.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow;
        if (options.antialiasing) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        if (options.hidden) flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, options.title);
        SetExitKey(Raylib_cs.KeyboardKey.Null);
        defaultFrameRate = options.targetFrameRate;
        ApplyFrameRate(defaultFrameRate);

        renderer = new RaylibRenderer(options.capture);
        audio = new RaylibAudio();
        runtime = new Runtime(new RuntimeOptions { seed = options.seed, dataDirectory = options.dataDirectory });
        runtime.inputSource = input;
        runtime.GetOrAddSystem<RenderSystem>().backend = renderer;
        runtime.GetOrAddSystem<AudioSystem>().backend = audio;
        SyncScreen();
        if (options.fullScreen) Screen.fullScreen = true;
        SyncFullScreen();
        if (options.scenes is { Count: > 0 } scenes)
        {
            Scenes.SetBuildList(scenes);
            runtime.LoadSceneNow(0);
        }
    }

    /// <summary>True when an X11 or Wayland display is available.</summary>
    public static bool hasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public Runtime runtime { get; }
    public RaylibRenderer renderer { get; }
    public bool soundAvailable => audio.available;
    public int frames { get; private set; }

    /// <summary>Frame rate used while the game asks for none (<see cref="Time.targetFrameRate"/> ≤ 0).</summary>
    public int defaultFrameRate { get; }

    /// <summary>Runs one frame; false once the window has been closed.</summary>
    public bool Step()
    {
        if (WindowShouldClose()) return false;
        if (IsKeyPressed(Raylib_cs.KeyboardKey.F11)) Screen.fullScreen = !Screen.fullScreen;
        SyncFullScreen();
        SyncScreen();
        ApplyFrameRate(Time.targetFrameRate > 0 ? Time.targetFrameRate : defaultFrameRate);
        float delta = frames == 0 ? 1f / Math.Max(1, appliedFrameRate) : GetFrameTime();
        runtime.Frame(delta);
        frames++;
        return true;
    }

    /// <summary>Runs until the window closes or <paramref name="maxFrames"/> frames have run.</summary>
    public void Run(int? maxFrames = null)
    {
        while (maxFrames is null || frames < maxFrames)
            if (!Step()) break;
    }

    /// <summary>Writes the last frame as a PNG (needs <see cref="WindowOptions.capture"/>).</summary>
    public bool SaveScreenshot(string path) => renderer.SaveLastFrame(path);

    static void SyncScreen()
    {
        Screen.width = GetScreenWidth();
        Screen.height = GetScreenHeight();
    }

    static void SyncFullScreen()
    {
        if (Screen.fullScreen != IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
    }

    void ApplyFrameRate(int rate)
    {
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        SetTargetFPS(rate);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        runtime.Dispose();
        renderer.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
