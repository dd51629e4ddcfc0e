using System.Runtime.CompilerServices;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame, after the behaviours' Update. Tweens live in a fixed pool of
/// slots. An id is the slot index in its low 16 bits and the slot's generation above them, so an id
/// stops matching the moment its tween ends, even after the slot is handed out again; −1 never
/// matches. Ids whose low 16 bits are at or above <see cref="capacity"/> belong to the game (its
/// sequences): cancelling one is passed to <see cref="externalCancel"/>.
/// <para>
/// Callbacks run inside <see cref="Update"/> and may start, cancel or replace any tween, their own
/// included. A tween started during the update is first advanced in the next frame's update.
/// </para>
/// </summary>
public sealed partial class TweenEngine : EngineSystem
{
    public const int DefaultCapacity = 4096;
    public const int MaxCapacity = 0xFFFF;
    const int IndexMask = 0xFFFF;
    const int GenerationShift = 16;
    const int GenerationMask = 0x7FFF;

    /// <summary>Called to cancel an id that is not one of this engine's tween slots (a sequence id).</summary>
    public static Action<int>? externalCancel;

    /// <summary>
    /// Inside a completion callback: how far this frame's time ran past the end of the tween that just
    /// completed; 0 elsewhere. A chain of tweens that starts its next link with this much already passed
    /// keeps an exact cadence instead of losing part of a frame at every link.
    /// </summary>
    public float completionOvershoot { get; private set; }

    static int instances;

    readonly TweenSlot[] slots;
    readonly int[] generations;
    readonly BezierPath?[] paths;
    // Slots in start order. A slot stays listed until the update sweeps it, and only then goes back
    // to the free stack, so a listed index is never live twice.
    readonly int[] live;
    readonly int[] free;
    int liveCount;
    int freeCount;

    public TweenEngine() : this(DefaultCapacity) { }

    public TweenEngine(int capacity)
    {
        if (capacity < 1 || capacity > MaxCapacity)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, $"capacity must be in 1..{MaxCapacity}");
        this.capacity = capacity;
        slots = new TweenSlot[capacity];
        generations = new int[capacity];
        paths = new BezierPath?[capacity];
        live = new int[capacity];
        free = new int[capacity];
        // A fresh engine starts its generations elsewhere than the last one, so ids kept from an
        // earlier runtime are unlikely to name a tween of this one.
        int seed = Interlocked.Increment(ref instances) * 2749 & GenerationMask;
        for (int i = 0; i < capacity; i++)
        {
            slots[i].id = -1;
            generations[i] = seed;
            free[i] = capacity - 1 - i;
        }
        freeCount = capacity;
    }

    /// <summary>How many tweens can run at once; also the first id index left to the game.</summary>
    public int capacity { get; }

    /// <summary>Tween time that manual-time tweens advance by in each update; written by a manual clock.</summary>
    public float manualDeltaTime { get; set; }

    /// <summary>The frame count at the last per-frame update, −1 before the first.</summary>
    public int lastUpdateFrame { get; private set; } = -1;

    public override void Update()
    {
        Advance(Time.deltaTime, Time.unscaledDeltaTime);
        lastUpdateFrame = Time.frameCount;
    }

    /// <summary>One per-frame update with the given scaled and real deltas.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        int count = liveCount;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            int index = live[i];
            if (slots[index].id >= 0) Step(index, scaledDelta, unscaledDelta, manualDeltaTime, true);
            if (slots[index].id >= 0) live[kept++] = index;
            else free[freeCount++] = index;
        }
        for (int i = count; i < liveCount; i++) live[kept++] = live[i];
        liveCount = kept;
    }

    public bool IsTweening(int id) => !Unsafe.IsNullRef(ref Find(id));

    /// <summary>The descriptor of a live tween, or none when the id no longer matches.</summary>
    public TweenDescr? Descr(int id) => IsTweening(id) ? new TweenDescr(this, id) : null;

    /// <summary>Ends a tween without its completion callback; a stale or −1 id does nothing.</summary>
    public void Cancel(int id)
    {
        if (id < 0) return;
        if ((id & IndexMask) >= capacity)
        {
            externalCancel?.Invoke(id);
            return;
        }
        if (slots[id & IndexMask].id == id) Release(id & IndexMask);
    }

    /// <summary>Ends every tween without completion callbacks.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < liveCount; i++)
            if (slots[live[i]].id >= 0) Release(live[i]);
    }

    /// <summary>The runtime is gone: its tweens end with it and let go of their callbacks and targets.</summary>
    public override void Dispose() => CancelAll();

    internal ref TweenSlot Find(int id)
    {
        int index = id & IndexMask;
        if (id < 0 || index >= capacity || slots[index].id != id) return ref Unsafe.NullRef<TweenSlot>();
        // An owner destroyed since the last update ends its tween now, not at the next update.
        if (slots[index].owner is { isDestroyed: true })
        {
            Release(index);
            return ref Unsafe.NullRef<TweenSlot>();
        }
        return ref slots[index];
    }

    int Take(TweenKind kind, SceneObject? owner, float time)
    {
        if (freeCount == 0)
            throw new InvalidOperationException($"All {capacity} tween slots are in use; create the engine with a larger capacity.");
        int index = free[--freeCount];
        ref TweenSlot s = ref slots[index];
        s.id = index | generations[index] << GenerationShift;
        s.kind = kind;
        s.owner = owner;
        s.time = time;
        s.direction = 1f;
        s.loopsLeft = 1;
        s.overshoot = 1f;
        live[liveCount++] = index;
        return index;
    }

    void Release(int index)
    {
        slots[index] = default;
        slots[index].id = -1;
        generations[index] = (generations[index] + 1) & GenerationMask;
    }
}
