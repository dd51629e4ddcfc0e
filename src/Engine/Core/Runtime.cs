using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Core;

/// <summary>
/// The engine's frame loop and the owner of every scene object and of all state the static facades hand
/// out (<see cref="State{T}"/>): a new runtime starts fresh by construction. Each thread has its own current
/// runtime, the last one created on it, so runtimes on different threads run independently.
/// One <see cref="Frame"/>: time, systems' BeginFrame (input), pending Starts, fixed steps from the
/// accumulated scaled time (FixedUpdate, then each system's FixedStep), Update, systems' Update, LateUpdate,
/// systems' LateUpdate, systems' Draw, then the destructions of this frame, then a requested scene load
/// (the scene's claims released, <see cref="Scenes.sceneUnloading"/>, systems told, its objects destroyed, the new one built).
/// Systems run in the one frame order its host gives (<see cref="RuntimeOptions.frameOrder"/>).
/// </summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>Past this many fixed steps in one frame the rest of the backlog is dropped.</summary>
    public const int maxFixedStepsPerFrame = 24;

    [ThreadStatic] static Runtime? running;

    static readonly Action<Behaviour> callUpdate = b => b.InvokeUpdate();
    static readonly Action<Behaviour> callFixedUpdate = b => b.InvokeFixedUpdate();
    static readonly Action<Behaviour> callLateUpdate = b => b.InvokeLateUpdate();

    internal readonly List<Transform> roots = new();
    readonly BehaviourList updates = new(0), fixedUpdates = new(1), lateUpdates = new(2);
    readonly List<Behaviour> pendingStarts = new(), startBatch = new();
    double fixedAccumulator;
    int requestedScene = -1;
    bool disposing, disposed;

    /// <summary>
    /// A runtime with <paramref name="options"/> (none: the defaults), made current on this thread at once; the
    /// runtime current here before is disposed first, its objects destroyed. Seeds <see cref="Rand"/>, points
    /// <see cref="Prefs"/> at its data folder and sets the log.
    /// </summary>
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        order = options.frameOrder;
        slots = new EngineSystem?[order.idSpan];
        placed = new EngineSystem?[order.count];
        input = AddSystem(new InputSystem());
        running?.Dispose();
        running = this;
        Rand.Seed(options.seed);
        Prefs.dataDirectory = options.dataDirectory ?? Prefs.defaultDataDirectory;
        if (options.log != null) EngineLog.sink = options.log;
    }

    /// <summary>The runtime of this thread; throws when none is running here (none made, or the last one disposed).</summary>
    public static Runtime current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        // A runtime disposed on another thread (a test runner may end a test elsewhere) is no longer current here either.
        get => running is { disposed: false } runtime ? runtime : NoRuntime();
    }

    static Runtime NoRuntime() => throw new InvalidOperationException("No engine runtime is running on this thread.");
    /// <summary>True when this thread has a runtime that is not disposed: ask before <see cref="current"/> where none may be.</summary>
    public static bool isRunning => running is { disposed: false };

    /// <summary>The scene loaded last; build index −1 and no name before the first load.</summary>
    public Scene activeScene { get; private set; } = new(-1, "");

    /// <summary>The source the input system polls each frame (see <see cref="InputSystem.source"/>).</summary>
    public IInputSource? inputSource
    {
        get => input.source;
        set => input.source = value;
    }

    /// <summary>The root transforms of every loaded object, in sibling order.</summary>
    public IReadOnlyList<Transform> rootTransforms => roots;

    // The clock is read thousands of times a frame (every deltaTime), so it is a field rather than a State<T> slot.
    internal readonly Time.Clock clock = new();
    internal int cloneDepth;
    internal bool isBuildingClone => cloneDepth > 0;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds (clamped to 0 … <see cref="Time.maximumDeltaTime"/>),
    /// in the order this type's summary gives. A callback's exception goes out of here and leaves the frame half run;
    /// the host decides what follows.
    /// </summary>
    public void Frame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame();
        RunPendingStarts();
        RunFixedSteps();
        RunPendingStarts();
        updates.Visit(callUpdate);
        for (int i = 0; i < systems.Count; i++) systems[i].Update();
        lateUpdates.Visit(callLateUpdate);
        for (int i = 0; i < systems.Count; i++) systems[i].LateUpdate();
        for (int i = 0; i < systems.Count; i++) systems[i].Draw();
        FlushDestroyed();
        ApplySceneLoad();
        Time.EndFrame();
    }

    /// <summary>Loads a scene at once, outside the frame loop (the first scene of a run).</summary>
    public void LoadSceneNow(int buildIndex)
    {
        Scenes.LoadScene(buildIndex);
        ApplySceneLoad();
    }

    /// <summary>
    /// Destroys every object and disposes the systems. The destroy callbacks see this runtime as current
    /// even when another thread disposes it (a test runner may end a test on another thread than it began).
    /// </summary>
    public void Dispose()
    {
        if (disposing) return;
        disposing = true;
        var before = running;
        running = this;
        try
        {
            foreach (var root in roots.ToArray()) MarkDestroy(root.sceneObject);
            FlushDestroyed();
            DisposeSystems();
            DisposeStates();
        }
        finally
        {
            disposed = true;
            running = before == this ? null : before;
        }
    }

    internal void RequestSceneLoad(int buildIndex) => requestedScene = buildIndex;

    internal void OnBehaviourLive(Behaviour b)
    {
        var kind = BehaviourKind.Of(b.GetType());
        if (kind.hasUpdate) updates.Add(b);
        if (kind.hasFixedUpdate) fixedUpdates.Add(b);
        if (kind.hasLateUpdate) lateUpdates.Add(b);
        NoteLive(b, true);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
    }

    internal void OnBehaviourDead(Behaviour b)
    {
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
        NoteLive(b, false);
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // The tolerance keeps float rounding from skipping a step that is due (6 × 1/60 s = 5 × 0.02 s).
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-6)
        {
            if (steps == maxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.AdvanceFixed();
            Time.inFixedTimeStep = true;
            try
            {
                fixedUpdates.Visit(callFixedUpdate);
                for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
            }
            finally
            {
                Time.inFixedTimeStep = false;
            }
            steps++;
            RunPendingStarts();
        }
    }

    void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startBatch)
            {
                b.startQueued = false;
                if (!b.live || b.started) continue;
                b.started = true;
                b.InvokeStart();
            }
            startBatch.Clear();
        }
    }

    void ApplySceneLoad()
    {
        if (requestedScene < 0) return;
        int index = requestedScene;
        requestedScene = -1;
        Claims.ReleaseScene();
        Scenes.RaiseUnloading();
        for (int i = 0; i < systems.Count; i++) systems[i].OnSceneUnloading();
        foreach (var root in roots.ToArray())
            if (!root.sceneObject.survivesSceneLoad) MarkDestroy(root.sceneObject);
        FlushDestroyed();
        var entry = Scenes.GetEntry(index);
        activeScene = new Scene(index, entry.name);
        entry.build();
        Scenes.RaiseLoaded(activeScene);
        // A scene may save in play (a won level's progress): its file is opened now, in the load's frame.
        Prefs.ReadyNextWrite();
    }
}
