using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Runs the engine's frame loop without window or sound: a manual clock advancing a fixed step per frame,
/// a fixed seed and scripted input. Tests and <c>--headless</c> runs use the same loop as the window.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    readonly string? temporaryDirectory;

    /// <summary>
    /// Starts a headless runtime and loads scene 0 when the options give scenes. Without a data folder in
    /// <paramref name="options"/> it saves into a fresh temporary folder, removed when the host is disposed.
    /// </summary>
    public HeadlessHost(HostOptions? options = null) : this(Checked(options ?? new HostOptions()), NewTemporaryDirectory(options)) { }

    HeadlessHost(HostOptions options, string? temporaryDirectory) : base(options, options.dataDirectory ?? temporaryDirectory)
    {
        this.temporaryDirectory = temporaryDirectory;
        frameDelta = options.frameDelta;
        Start(input, renderer, audio, haptics);
    }

    /// <summary>The input the frames read: tests press keys and move the pointer here before stepping.</summary>
    public ScriptedInput input { get; } = new();

    /// <summary>What would have been drawn: the last frame's draw list and UI, and totals.</summary>
    public HeadlessRenderer renderer { get; } = new();

    /// <summary>What would have been heard.</summary>
    public HeadlessAudio audio { get; } = new();

    /// <summary>What would have been felt.</summary>
    public HeadlessHaptics haptics { get; } = new();

    /// <summary>
    /// The length of the next frame, in seconds; a driver may change it between frames (a hitch, another frame rate).
    /// A length that is not above zero (or not a number) is refused: no time would pass, and <see cref="Run"/> would
    /// never end.
    /// </summary>
    public float frameDelta
    {
        get => delta;
        set => delta = CheckedDelta(value, nameof(frameDelta));
    }

    float delta;

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameDelta - 1e-4f);
        Step(frames);
    }

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Always a frame, <see cref="frameDelta"/> seconds long.</summary>
    protected override bool NextFrame(out float delta)
    {
        delta = frameDelta;
        return true;
    }

    /// <summary>Removes the temporary data folder, if the host made one; a folder still in use is left behind silently.</summary>
    protected override void ReleaseBackends()
    {
        if (temporaryDirectory == null || !Directory.Exists(temporaryDirectory)) return;
        try { Directory.Delete(temporaryDirectory, recursive: true); }
        catch (IOException) { }
    }

    static float CheckedDelta(float seconds, string name) => seconds > 0f && float.IsFinite(seconds)
        ? seconds
        : throw new ArgumentOutOfRangeException(name, seconds, "a frame must last more than 0 seconds");

    // Before the base constructor starts a runtime, so a refused length leaves nothing running.
    static HostOptions Checked(HostOptions options)
    {
        CheckedDelta(options.frameDelta, nameof(HostOptions.frameDelta));
        return options;
    }

    static string? NewTemporaryDirectory(HostOptions? options) =>
        options?.dataDirectory != null ? null : Path.Combine(Path.GetTempPath(), "stackslide-host-" + Guid.NewGuid().ToString("N"));
}
