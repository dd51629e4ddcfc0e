using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Runs the engine in a desktop window: real frame time, raylib input, drawing and sound. The window is
/// resizable (the UI follows), F11 toggles full screen and Escape does not close it. The display is
/// probed first (<see cref="DisplayProbe"/>): raylib handed one that does not answer would crash the process.
/// </summary>
public sealed class WindowHost : EngineHost
{
    readonly RaylibInput input = new();
    readonly RaylibAudio audio;
    int appliedFrameRate;

    public WindowHost(HostOptions? options = null) : base(options ??= new HostOptions(), OpenWindow(options))
    {
        defaultFrameRate = options.targetFrameRate;
        ApplyFrameRate(defaultFrameRate);
        renderer = new RaylibRenderer(options.capture);
        audio = new RaylibAudio();
        SyncScreen();
        if (options.fullScreen) Screen.fullScreen = true;
        SyncFullScreen();
        Start(input, renderer, audio, new RaylibHaptics());
    }

    /// <summary>True when an X11 or Wayland display can be opened.</summary>
    public static bool hasDisplay => DisplayProbe.Problem() == null;

    public RaylibRenderer renderer { get; }
    public bool soundAvailable => audio.available;

    /// <summary>Frame rate used while the game asks for none (<see cref="Time.targetFrameRate"/> ≤ 0).</summary>
    public int defaultFrameRate { get; }

    // Runs before the runtime exists, so a display that cannot be opened leaves nothing behind; hands the
    // base its saved-state folder.
    static string? OpenWindow(HostOptions options)
    {
        if (DisplayProbe.Problem() is { } problem) throw new InvalidOperationException(problem);
        // raylib's own warnings (missing sound card, odd glyph sizes) are noise to a player; the engine reports what matters.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow;
        if (options.antialiasing) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        if (options.hidden) flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, options.title);
        SetExitKey(Raylib_cs.KeyboardKey.Null);
        return options.dataDirectory;
    }

    protected override bool NextFrame(out float delta)
    {
        delta = 0f;
        if (WindowShouldClose()) return false;
        if (IsKeyPressed(Raylib_cs.KeyboardKey.F11)) Screen.fullScreen = !Screen.fullScreen;
        SyncFullScreen();
        SyncScreen();
        ApplyFrameRate(Time.targetFrameRate > 0 ? Time.targetFrameRate : defaultFrameRate);
        delta = framesRun == 0 ? 1f / Math.Max(1, appliedFrameRate) : GetFrameTime();
        return true;
    }

    /// <summary>Writes the last frame as a PNG (needs <see cref="HostOptions.capture"/>).</summary>
    public override bool SaveScreenshot(string path) => renderer.SaveLastFrame(path);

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

    protected override void ReleaseBackends()
    {
        renderer.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
