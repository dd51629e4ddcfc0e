using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Stackslide.Engine.Core;
using Stackslide.Engine.Paths;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame, after the behaviours' Update. Tweens live in a fixed pool of
/// slots. An id is the slot index in its low 16 bits and the slot's generation above them, so an id
/// stops matching the moment its tween ends, even after the slot is handed out again; −1 never
/// matches. Ids whose low 16 bits are at or above <see cref="capacity"/> name sequences, whose
/// nodes come from this engine's sequence pool (<see cref="Sequences{TNode}"/>).
/// <para>
/// Callbacks run inside <see cref="Update"/> and may start, cancel or replace any tween, their own
/// included. A tween started during the update is first advanced in the next frame's update.
/// </para>
/// </summary>
public sealed partial class TweenEngine : EngineSystem
{
    /// <summary>Tween slots of an engine made without a capacity, the one <see cref="Tweens"/> adds on first use.</summary>
    public const int DefaultCapacity = 4096;

    /// <summary>Sequence nodes of an engine made without a sequence capacity.</summary>
    public const int DefaultSequenceCapacity = 1024;

    /// <summary>The most tween slots an engine can have: a slot index fits in an id's low 16 bits.</summary>
    public const int MaxCapacity = 0xFFFF;
    const int IndexMask = 0xFFFF;
    const int GenerationShift = 16;
    const int GenerationMask = 0x7FFF;

    /// <summary>
    /// Inside a completion callback: how far this frame's time ran past the end of the tween that just
    /// completed, all of it, even when a long frame ran past the end by more than the tween lasts; 0
    /// elsewhere. A chain of tweens that starts its next link with this much already passed keeps an exact
    /// cadence instead of losing part of a frame at every link.
    /// </summary>
    public float completionOvershoot { get; private set; }

    static int instances;

    // A slot is split by how often it is read: the update reads the hot part (and the update callback
    // of the tweens that have one); the cold part is read when a tween starts, repeats or ends.
    readonly TweenHot[] hot;
    readonly TweenCold[] cold;
    readonly TweenUpdateCallbacks updates;
    readonly TweenTurn[] turns;
    readonly BezierPath?[] paths;
    // The paths of ended path tweens, for the next to take: as many are made as ever ran at once, not one per slot that ever held one.
    readonly Stack<BezierPath> sparePaths = new();
    readonly int[] generations;
    // Slots in start order. A slot stays listed until the update sweeps it, and only then goes back
    // to the free stack, so a listed index is never live twice.
    readonly int[] live;
    readonly int[] free;
    int liveCount;
    int freeCount;

    // Collaborators: each slot's overlap rule and awaiters, the event registry, and the sequence pool
    // (with the sequences' rewind records), made with the first sequence, of the node type its maker
    // asks for.
    internal readonly TweenOverlaps overlaps;
    readonly TweenContinuations awaiting;
    readonly TweenEvents events = new();
    TweenSequences? sequences;

    /// <summary>An engine of <see cref="DefaultCapacity"/> tweens and <see cref="DefaultSequenceCapacity"/> sequence nodes, all allocated now.</summary>
    public TweenEngine() : this(DefaultCapacity) { }

    /// <param name="capacity">Tweens that can run at once.</param>
    /// <param name="sequenceCapacity">Sequence nodes (a head per sequence and one per step); their ids follow the tweens', so both fit in 16 bits.</param>
    public TweenEngine(int capacity, int sequenceCapacity = DefaultSequenceCapacity)
    {
        if (capacity < 1 || capacity > MaxCapacity)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, $"capacity must be in 1..{MaxCapacity}");
        if (sequenceCapacity < 0 || capacity + sequenceCapacity > IndexMask + 1)
            throw new ArgumentOutOfRangeException(nameof(sequenceCapacity), sequenceCapacity,
                $"capacity + sequenceCapacity must be at most {IndexMask + 1}");
        this.capacity = capacity;
        this.sequenceCapacity = sequenceCapacity;
        hot = new TweenHot[capacity];
        cold = new TweenCold[capacity];
        updates = new TweenUpdateCallbacks(capacity);
        overlaps = new TweenOverlaps(this);
        awaiting = new TweenContinuations(capacity);
        turns = new TweenTurn[capacity];
        paths = new BezierPath?[capacity];
        generations = new int[capacity];
        live = new int[capacity];
        free = new int[capacity];
        // A fresh engine starts its generations elsewhere than the last one, so ids kept from an
        // earlier runtime are unlikely to name a tween of this one.
        int seed = Interlocked.Increment(ref instances) * 2749 & GenerationMask;
        for (int i = 0; i < capacity; i++)
        {
            hot[i].id = -1;
            generations[i] = seed;
            free[i] = capacity - 1 - i;
        }
        freeCount = capacity;
    }

    /// <summary>How many tweens can run at once; also the first index of the sequence ids.</summary>
    public int capacity { get; }

    /// <summary>Tween slots taken: the live tweens (and, until the next update sweeps them, those that just ended).</summary>
    public int tweensInUse => capacity - freeCount;

    /// <summary>How many sequence nodes the engine's sequence pool holds.</summary>
    public int sequenceCapacity { get; }

    /// <summary>Sequence nodes in use (heads and steps), 0 before the first sequence.</summary>
    public int sequenceNodesInUse => sequences?.inUse ?? 0;

    /// <summary>
    /// This engine's pool of sequence nodes, made with <paramref name="create"/> on first use.
    /// <paramref name="onCancel"/> is told when a sequence's id is cancelled (with its head node), to
    /// end the steps still running.
    /// </summary>
    public TweenSequencePool<TNode> Sequences<TNode>(Func<TNode> create, Action<TNode> onCancel) where TNode : class
    {
        if (sequences is TweenSequencePool<TNode> pool) return pool;
        if (sequences != null)
            throw new InvalidOperationException($"This tween engine's sequences are made of {sequences.GetType().GenericTypeArguments[0].Name}, not {typeof(TNode).Name}.");
        pool = new TweenSequencePool<TNode>(this, create, onCancel);
        sequences = pool;
        return pool;
    }

    /// <summary>Tween time that manual-time tweens advance by in each update; written by a manual clock.</summary>
    public float manualDeltaTime { get; set; }

    /// <summary>The frame count at the last per-frame update, −1 before the first.</summary>
    public int lastUpdateFrame { get; private set; } = -1;

    /// <summary>True while the per-frame update runs: a tween started now takes its first step in the next one.</summary>
    public bool isUpdating { get; private set; }

    /// <summary>
    /// Advances every tween by this frame's delta of its own time base (scaled, real or manual) and runs its
    /// callbacks. A tween whose step throws is cancelled and the rest still step; afterwards the fault goes on
    /// as a <see cref="TweenException"/> naming the tween (several in one <see cref="AggregateException"/>).
    /// </summary>
    public override void Update()
    {
        isUpdating = true;
        try
        {
            Advance(Time.deltaTime, Time.unscaledDeltaTime);
        }
        finally
        {
            isUpdating = false;
        }
        lastUpdateFrame = Time.frameCount;
    }

    // How many live tweens ahead the update starts loading the transform a tween writes. The slots need no
    // such hint: the live list mostly runs through them in order, which the processor foresees by itself.
    const int TargetLookahead = 4;

    // Where the update is: its place in the live list, how many tweens it kept before that place, and the
    // tween it is stepping. Fields rather than locals, so that the loop runs with no try around each tween
    // (a try in the loop keeps every local of the loop in memory): a fault unwinds out of the loop, and the
    // update reads here whose it was and goes on after it.
    int stepAt, stepKept, steppingId;
    TweenKind steppingKind;

    /// <summary>One per-frame update with the given scaled and real deltas.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int count = liveCount;
        stepAt = 0;
        stepKept = 0;
        List<TweenException>? failures = null;
        while (true)
        {
            try
            {
                StepLive(count, scaledDelta, unscaledDelta, manualDeltaTime);
                break;
            }
            catch (Exception fault)
            {
                int index = live[stepAt];
                (failures ??= new List<TweenException>(2)).Add(Failed(index, steppingId, steppingKind, fault));
                if (hot[index].id == steppingId) Release(index);
                free[freeCount++] = index;
                stepAt++;
            }
        }
        int kept = stepKept;
        for (int i = count; i < liveCount; i++) live[kept++] = live[i];
        liveCount = kept;
        sequences?.ReleaseIdle(Time.frameCount);
        if (failures != null) throw Reported(failures);
    }

    /// <summary>Steps the live tweens from <see cref="stepAt"/> to <paramref name="count"/>, keeping those still live in start order and freeing the others' slots.</summary>
    void StepLive(int count, float scaledDelta, float unscaledDelta, float manualDelta)
    {
        ref TweenHot slots = ref MemoryMarshal.GetArrayDataReference(hot);
        ref int listed = ref MemoryMarshal.GetArrayDataReference(live);
        int kept = stepKept;
        for (int i = stepAt; i < count; i++)
        {
            if (i + TargetLookahead < count) Unsafe.Add(ref slots, Unsafe.Add(ref listed, i + TargetLookahead)).transform?.PrefetchWrite();
            int index = Unsafe.Add(ref listed, i);
            ref TweenHot s = ref Unsafe.Add(ref slots, index);
            int id = s.id;
            if (id >= 0)
            {
                stepAt = i;
                stepKept = kept;
                steppingId = id;
                steppingKind = s.kind;
                Step(index, scaledDelta, unscaledDelta, manualDelta, true);
            }
            if (s.id >= 0) Unsafe.Add(ref listed, kept++) = index;
            else free[freeCount++] = index;
        }
        stepKept = kept;
    }

    /// <summary>True while the tween <paramref name="id"/> names has not ended (it may still be in its delay); false for −1,
    /// a stale id, a sequence's id, and a tween whose owner was destroyed.</summary>
    public bool IsTweening(int id) => Find(id) >= 0;

    /// <summary>Registers <paramref name="callback"/> for <paramref name="eventId"/> while <paramref name="owner"/> lives (always, without one); see <see cref="TweenEvents"/>.</summary>
    public void AddListener(int eventId, SceneObject? owner, Action<TweenEvent> callback) => events.AddListener(eventId, owner, callback);

    /// <summary>Calls, now, every listener registered for <paramref name="eventId"/>; listeners added meanwhile wait for the next dispatch.</summary>
    public void Dispatch(int eventId, object? data = null) => events.Dispatch(eventId, data);

    /// <summary>The descriptor of a live tween, or none when the id no longer matches.</summary>
    public TweenDescr? Descr(int id) => IsTweening(id) ? new TweenDescr(this, id) : null;

    /// <summary>Ends a tween, or every step of a sequence, without completion callbacks; a stale or −1 id does nothing.</summary>
    public void Cancel(int id)
    {
        if (id < 0) return;
        if ((id & IndexMask) >= capacity)
        {
            sequences?.Cancel(id);
            return;
        }
        if (hot[id & IndexMask].id == id) Release(id & IndexMask);
    }

    /// <summary>Ends every tween without completion callbacks.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < liveCount; i++)
            if (hot[live[i]].id >= 0) Release(live[i]);
    }

    /// <summary>The runtime is gone: its tweens end with it and let go of their callbacks and targets.</summary>
    public override void Dispose()
    {
        CancelAll();
        base.Dispose();
    }

    /// <summary>The slot index of a live tween, or −1.</summary>
    internal int Find(int id)
    {
        int index = id & IndexMask;
        if (id < 0 || index >= capacity || hot[index].id != id) return -1;
        if (hot[index].Has(TweenFlags.OwnerGone))
        {
            Release(index);
            return -1;
        }
        return index;
    }

    internal ref TweenHot Hot(int index) => ref hot[index];
    internal ref TweenCold Cold(int index) => ref cold[index];
    internal TweenUpdateCallbacks updateCallbacks => updates;

    int Take(TweenKind kind, SceneObject? owner, float time)
    {
        if (freeCount == 0)
            throw new InvalidOperationException($"All {capacity} tween slots are in use; create the engine with a larger capacity.");
        CheckOwnerIsFree(owner);
        int index = free[--freeCount];
        ref TweenHot h = ref hot[index];
        h.id = index | generations[index] << GenerationShift;
        h.kind = kind;
        h.time = Require.Number(time);
        h.overshoot = 1f;
        cold[index].loopsLeft = 1;
        TieToOwner(index, owner);
        RecordOrigin(index);
        live[liveCount++] = index;
        return index;
    }

    void Release(int index) => Vacate(index)?.Invoke();

    /// <summary>Ends the tween in slot <paramref name="index"/>; returns what awaits its end (and its sequence's, when it was the last step), for the caller to resume.</summary>
    Action? Vacate(int index)
    {
        UntieFromOwner(index);
        int sequence = sequences?.StepLeaving(index, hot[index]) ?? -1;
        updates.Clear(index, hot[index].updateForm);
        overlaps.Clear(index);
        if (paths[index] is { } path)
        {
            sparePaths.Push(path);
            paths[index] = null;
        }
        hot[index] = default;
        hot[index].id = -1;
        cold[index] = default;
        generations[index] = (generations[index] + 1) & GenerationMask;
        Action? waiting = awaiting.Take(index);
        if (sequence >= 0) waiting += sequences!.StepEnded(sequence);
        return waiting;
    }
}
