using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Runs the engine's frame loop without window or sound: a manual clock advancing a fixed step per frame,
/// a fixed seed and scripted input. Tests and <c>--headless</c> runs use the same loop as the window.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    readonly string? temporaryDirectory;

    public HeadlessHost(HostOptions? options = null) : this(options ?? new HostOptions(), NewTemporaryDirectory(options)) { }

    HeadlessHost(HostOptions options, string? temporaryDirectory) : base(options, options.dataDirectory ?? temporaryDirectory)
    {
        this.temporaryDirectory = temporaryDirectory;
        frameDelta = options.frameDelta;
        Start(input, renderer, audio, haptics);
    }

    public ScriptedInput input { get; } = new();

    /// <summary>What would have been drawn: the last frame's draw list and UI, and totals.</summary>
    public HeadlessRenderer renderer { get; } = new();

    /// <summary>What would have been heard.</summary>
    public HeadlessAudio audio { get; } = new();

    /// <summary>What would have been felt.</summary>
    public HeadlessHaptics haptics { get; } = new();

    /// <summary>The length of the next frame; a driver may change it between frames (a hitch, another frame rate).</summary>
    public float frameDelta { get; set; }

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

    protected override bool NextFrame(out float delta)
    {
        delta = frameDelta;
        return true;
    }

    protected override void ReleaseBackends()
    {
        if (temporaryDirectory == null || !Directory.Exists(temporaryDirectory)) return;
        try { Directory.Delete(temporaryDirectory, recursive: true); }
        catch (IOException) { }
    }

    static string? NewTemporaryDirectory(HostOptions? options) =>
        options?.dataDirectory != null ? null : Path.Combine(Path.GetTempPath(), "stackslide-host-" + Guid.NewGuid().ToString("N"));
}
