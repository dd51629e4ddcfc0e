using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// Runs the engine's frame loop without window or sound: a manual clock advancing a fixed step per frame,
/// a fixed seed and scripted input. Tests and <c>--headless</c> runs use the same loop as the window.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? temporaryDirectory;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        frameDelta = options.frameDelta;
        var dataDirectory = options.dataDirectory;
        if (dataDirectory == null)
        {
            temporaryDirectory = Path.Combine(Path.GetTempPath(), "stackslide-host-" + Guid.NewGuid().ToString("N"));
            dataDirectory = temporaryDirectory;
        }
        runtime = new Runtime(new RuntimeOptions { seed = options.seed, dataDirectory = dataDirectory });
        runtime.inputSource = input;
        runtime.GetOrAddSystem<RenderSystem>().backend = renderer;
        runtime.GetOrAddSystem<AudioSystem>().backend = audio;
        if (options.scenes is { Count: > 0 } scenes)
        {
            Scenes.SetBuildList(scenes);
            runtime.LoadSceneNow(0);
        }
    }

    public Runtime runtime { get; }
    public ScriptedInput input { get; } = new();

    /// <summary>What would have been drawn: the last frame's draw list and UI, and totals.</summary>
    public HeadlessRenderer renderer { get; } = new();

    /// <summary>What would have been heard.</summary>
    public HeadlessAudio audio { get; } = new();
    public float frameDelta { get; }

    /// <summary>Simulated seconds since the host started.</summary>
    public float elapsed => Time.unscaledTime;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Frame(frameDelta);
    }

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

    public void Dispose()
    {
        runtime.Dispose();
        if (temporaryDirectory != null && Directory.Exists(temporaryDirectory))
        {
            try { Directory.Delete(temporaryDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}
