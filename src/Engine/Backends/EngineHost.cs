using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.HapticFeedback;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends;

/// <summary>
/// Runs a <see cref="Runtime"/> on a set of backends: the one place a runtime is wired to its input,
/// drawing, sound and haptics, given the game's state and its first scene. <see cref="Create"/> picks the headless
/// or the window host from the options; a host only says how long each frame is and what it draws on.
/// </summary>
public abstract class EngineHost : IDisposable
{
    readonly HostOptions options;
    bool disposed;

    /// <summary>
    /// Makes the runtime with the options' seed and log, saving its state under <paramref name="dataDirectory"/>
    /// (null: the user's data folder); a subclass opens its backends, then calls <see cref="Start"/>.
    /// </summary>
    protected EngineHost(HostOptions options, string? dataDirectory)
    {
        this.options = options;
        runtime = new Runtime(new RuntimeOptions
        {
            seed = options.seed,
            dataDirectory = dataDirectory,
            log = options.log,
            frameOrder = EngineSystems.frameOrder,
        });
    }

    /// <summary>
    /// A <see cref="HeadlessHost"/> when <see cref="HostOptions.headless"/> is set, else a <see cref="WindowHost"/>,
    /// which throws <see cref="NoDisplayException"/> when no window can be opened.
    /// </summary>
    public static EngineHost Create(HostOptions options) => options.headless ? new HeadlessHost(options) : new WindowHost(options);

    /// <summary>The runtime this host drives; it lives until the host is disposed.</summary>
    public Runtime runtime { get; }

    /// <summary>Frames run since the host started.</summary>
    public int framesRun { get; private set; }

    /// <summary>When set, gives each frame its length in place of the host's clock (a replay's recorded lengths).</summary>
    public IFrameLengths? frameLengths { get; set; }

    /// <summary>Seconds of unscaled time since the host started.</summary>
    public float elapsed => Time.unscaledTime;

    /// <summary>Hands the runtime its backends, lets the game prepare, then loads scene 0; called once by the host's constructor.</summary>
    protected void Start(IInputSource input, IRenderBackend renderer, IAudioBackend audio, IHapticsBackend haptics)
    {
        runtime.inputSource = input;
        runtime.GetOrAddSystem<RenderSystem>().backend = renderer;
        runtime.GetOrAddSystem<AudioSystem>().backend = audio;
        runtime.GetOrAddSystem<Haptics>().backend = haptics;
        options.prepare?.Invoke(runtime);
        if (options.scenes is { Count: > 0 } scenes)
        {
            Scenes.SetBuildList(scenes);
            runtime.LoadSceneNow(0);
        }
    }

    /// <summary>Runs up to <paramref name="frames"/> frames; false once the host can run no more (its window
    /// was closed, or the game asked to quit).</summary>
    public bool Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Screen.quitRequested || !NextFrame(out float delta)) return false;
            runtime.Frame(frameLengths?.NextLength(delta) ?? delta);
            framesRun++;
            if (Screen.TakeScreenshotRequest() is { } path) SaveScreenshot(path);
        }
        return true;
    }

    /// <summary>Gets the next frame ready and says how long it lasts; false when there is none.</summary>
    protected abstract bool NextFrame(out float delta);

    /// <summary>Writes the last frame as a PNG; false when the host draws nothing it could write.</summary>
    public virtual bool SaveScreenshot(string path) => false;

    /// <summary>
    /// Disposes the runtime, then the backends (window, sound device, renderer caches, a temporary data folder). A
    /// second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        runtime.Dispose();
        ReleaseBackends();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees what the host opened, after the runtime is gone; nothing by default.</summary>
    protected virtual void ReleaseBackends() { }
}
