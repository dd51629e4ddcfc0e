using System.Diagnostics;
using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Runs the engine in a desktop window: real frame time, raylib input, drawing and sound. The window is
/// resizable (the UI follows), F11 toggles full screen and Escape does not close it. The display is
/// probed first (<see cref="DisplayProbe"/>): raylib handed one that does not answer would crash the process.
/// The host paces the frames itself rather than leave the wait to raylib: raylib polls input once per
/// frame, and a click that went down and up between two polls would leave no trace; waiting here, the
/// host polls every millisecond or so and the input keeps every press it sees.
/// </summary>
public sealed class WindowHost : EngineHost
{
    readonly RaylibInput input = new();
    readonly RaylibAudio audio;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStarted;
    int frameRate;

    /// <summary>
    /// Opens the window (probing the display first), the renderer and the sound device, then starts the runtime and
    /// loads scene 0. Throws <see cref="NoDisplayException"/> naming the display when no window can be opened, before
    /// anything else is made.
    /// </summary>
    public WindowHost(HostOptions? options = null) : base(options ??= new HostOptions(), OpenWindow(options))
    {
        defaultFrameRate = options.targetFrameRate;
        // No wait inside raylib's EndDrawing: the host waits, polling, in NextFrame.
        SetTargetFPS(0);
        if (options.iconPath is { } icon) WindowIcon.Set(icon);
        renderer = new RaylibRenderer(options.capture);
        audio = new RaylibAudio();
        Screen.ReadWindowPositionFrom(WindowPosition);
        SyncScreen();
        if (options.fullScreen) Screen.fullScreen = true;
        SyncFullScreen();
        Start(input, renderer, audio, new RaylibHaptics());
    }

    /// <summary>
    /// The window's renderer; its <see cref="RaylibRenderer.SaveLastFrame"/> needs <see cref="HostOptions.capture"/>.
    /// </summary>
    public RaylibRenderer renderer { get; }

    /// <summary>False when no sound device opened and the game runs silent.</summary>
    public bool soundAvailable => audio.available;

    /// <summary>Frame rate used while the game asks for none (<see cref="Time.targetFrameRate"/> ≤ 0).</summary>
    public int defaultFrameRate { get; }

    // Runs before the runtime exists, so a display that cannot be opened leaves nothing behind; hands the
    // base its saved-state folder. A display refused here is a NoDisplayException, for the caller to report.
    static string? OpenWindow(HostOptions options)
    {
        if (DisplayProbe.Problem() is { } problem) throw new NoDisplayException(problem);
        // raylib's own warnings (missing sound card, odd glyph sizes) are noise to a player; the engine reports what matters.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        var flags = Raylib_cs.ConfigFlags.ResizableWindow;
        bool probed = options.antialiasing && GlRenderer.MayBeSoftware();
        if (options.antialiasing && !(probed && SoftwareInProbe())) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        if (options.hidden) flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, options.title);
        // raylib gives up quietly when its window library cannot start; drawing on would crash.
        if (!IsWindowReady())
            throw new NoDisplayException($"no window with OpenGL 3.3 could be opened on the display '{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}'");
        // raylib keeps the flags of every window opened before, the probe's hidden one too.
        if (probed && !options.hidden) ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        SetExitKey(Raylib_cs.KeyboardKey.Null);
        return options.dataDirectory;
    }

    // A software rasteriser shades every sample of a multisampled window on the CPU: the frame costs about
    // three times as much, for smoother edges. Which renderer draws is known only once a window is open, and
    // multisampling is chosen before: a small hidden window asks first.
    static bool SoftwareInProbe()
    {
        SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        InitWindow(1, 1, "");
        if (!IsWindowReady()) return false;
        var renderer = GlRenderer.CurrentName();
        CloseWindow();
        if (renderer is null || !GlRenderer.IsSoftware(renderer)) return false;
        EngineLog.Info($"drawing in software ({renderer}): without antialiasing, which would cost it three times the work");
        return true;
    }

    /// <summary>
    /// Waits out the frame at the target rate while polling input, handles F11, and measures the frame in real time
    /// (the first frame is one frame at the target rate); false once the window was asked to close.
    /// </summary>
    protected override bool NextFrame(out float delta)
    {
        delta = 0f;
        input.Sample();
        frameRate = Time.targetFrameRate > 0 ? Time.targetFrameRate : defaultFrameRate;
        WaitOutFrame();
        if (WindowShouldClose()) return false;
        if (input.WentDown(Key.F11)) Screen.fullScreen = !Screen.fullScreen;
        SyncFullScreen();
        SyncScreen();
        double now = clock.Elapsed.TotalSeconds;
        delta = framesRun == 0 ? 1f / Math.Max(1, frameRate) : (float)(now - frameStarted);
        frameStarted = now;
        return true;
    }

    /// <summary>Waits until the frame's time is up, polling raylib's input all the while.</summary>
    void WaitOutFrame()
    {
        if (frameRate <= 0 || framesRun == 0) return;
        double end = frameStarted + 1.0 / frameRate;
        for (double left = end - clock.Elapsed.TotalSeconds; left > 0; left = end - clock.Elapsed.TotalSeconds)
        {
            // Sleeping is coarse: the last two milliseconds are spun, still polling.
            if (left > 0.002) Thread.Sleep(1);
            else Thread.Yield();
            PollInputEvents();
            input.Sample();
        }
    }

    /// <summary>Writes the last frame as a PNG (needs <see cref="HostOptions.capture"/>).</summary>
    public override bool SaveScreenshot(string path) => renderer.SaveLastFrame(path);

    static void SyncScreen()
    {
        if (Screen.TakePlacement() is { } wanted) Place(wanted.x, wanted.y, wanted.width, wanted.height);
        Screen.width = GetScreenWidth();
        Screen.height = GetScreenHeight();
        Screen.focused = IsWindowFocused();
    }

    static (int x, int y) WindowPosition()
    {
        var position = GetWindowPosition();
        return ((int)position.X, (int)position.Y);
    }

    static void Place(int x, int y, int width, int height)
    {
        int monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        width = Math.Clamp(width, 160, monitorWidth);
        height = Math.Clamp(height, 160, monitorHeight);
        SetWindowSize(width, height);
        SetWindowPosition(Math.Clamp(x, (int)origin.X, (int)origin.X + monitorWidth - width), Math.Clamp(y, (int)origin.Y, (int)origin.Y + monitorHeight - height));
    }

    static void SyncFullScreen()
    {
        if (Screen.fullScreen != IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
    }

    /// <summary>Frees the renderer, closes the sound device and closes the window, in that order.</summary>
    protected override void ReleaseBackends()
    {
        renderer.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
