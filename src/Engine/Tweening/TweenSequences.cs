using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The bookkeeping of an engine's sequence nodes: a free list, each node's generation, and which
/// sequence (head node) every node and running step belongs to. A sequence keeps its nodes while
/// any of its steps runs and through the frame it was last built in; then they all go back at once.
/// Ids are the node index plus the engine's tween capacity in the low 16 bits and the node's
/// generation above them, so they never fall among the engine's tween slots.
/// </summary>
public abstract partial class TweenSequences
{
    const int IndexMask = 0xFFFF;
    const int GenerationShift = 16;
    const int GenerationMask = 0x7FFF;

    readonly TweenEngine engine;
    readonly int firstId;
    readonly int[] generations;
    readonly int[] free;
    // Per node: the next node of its sequence (−1 at the end); per head: its last node, its running
    // steps and the frame it was last built in.
    readonly int[] next;
    readonly int[] last;
    readonly int[] running;
    readonly int[] builtFrame;
    readonly bool[] isHead;
    readonly bool[] cancelling;
    // Heads with no running step that may still be built on this frame; looked at in the next update.
    readonly int[] idle;
    readonly bool[] listedIdle;
    // Per tween slot of the engine: the id of the sequence its tween is a step of, −1 for none. An id,
    // not a node, so that a step outliving its sequence (a cancel hook that missed it) finds it gone.
    readonly int[] stepOf;
    readonly TweenContinuations awaiting;
    int freeCount;
    int idleCount;

    private protected TweenSequences(TweenEngine engine)
    {
        this.engine = engine;
        firstId = engine.capacity;
        int capacity = engine.sequenceCapacity;
        generations = new int[capacity];
        free = new int[capacity];
        next = new int[capacity];
        last = new int[capacity];
        running = new int[capacity];
        builtFrame = new int[capacity];
        isHead = new bool[capacity];
        cancelling = new bool[capacity];
        idle = new int[capacity];
        listedIdle = new bool[capacity];
        stepOf = new int[engine.capacity];
        Array.Fill(stepOf, -1);
        awaiting = new TweenContinuations(capacity);
        for (int i = 0; i < capacity; i++) free[i] = capacity - 1 - i;
        freeCount = capacity;
    }

    /// <summary>Nodes in the pool: every sequence takes one for its head and one for each step.</summary>
    public int capacity => free.Length;

    /// <summary>Nodes in use, heads and steps alike.</summary>
    public int inUse => capacity - freeCount;

    /// <summary>A node for a new sequence, its head; −1 when every node is in use.</summary>
    private protected int TakeHead()
    {
        if (freeCount == 0) return -1;
        int index = free[--freeCount];
        isHead[index] = true;
        next[index] = -1;
        last[index] = index;
        running[index] = 0;
        Touch(index);
        return index;
    }

    /// <summary>A node added to the end of the sequence <paramref name="headId"/> (a new head if that sequence is over); −1 when every node is in use.</summary>
    private protected int TakeStep(int headId)
    {
        int head = LiveHead(headId);
        if (head < 0) return TakeHead();
        if (freeCount == 0) return -1;
        int index = free[--freeCount];
        isHead[index] = false;
        next[index] = -1;
        next[last[head]] = index;
        last[head] = index;
        Touch(head);
        return index;
    }

    private protected int IdOf(int index) => (firstId + index) | generations[index] << GenerationShift;

    /// <summary>Counts <paramref name="step"/> as running in the sequence <paramref name="headId"/> until it ends; a tween of another engine, an ended one or a step of a sequence already is not counted.</summary>
    public void AddStep(int headId, TweenDescr step)
    {
        int head = LiveHead(headId);
        if (head < 0) return;
        int slot = step.SlotIn(engine);
        if (slot < 0 || stepOf[slot] >= 0) return;
        stepOf[slot] = headId;
        running[head]++;
        Touch(head);
        rewinds?[head]?.Record(engine, step.id);
    }

    /// <summary>The engine is ending the tween in <paramref name="slot"/>: the head of the sequence it was a step of (whose rewind record keeps how far it got), or −1.</summary>
    internal int StepLeaving(int slot, in TweenHot s)
    {
        int head = LiveHead(stepOf[slot]);
        stepOf[slot] = -1;
        if (head < 0) return -1;
        rewinds?[head]?.StepEnded(s);
        return head;
    }

    /// <summary>Cancelling a sequence id: the game ends its steps, then its nodes go back.</summary>
    internal void Cancel(int id)
    {
        int head = LiveHead(id);
        if (head < 0) return;
        cancelling[head] = true;
        try
        {
            OnCancel(head);
        }
        finally
        {
            cancelling[head] = false;
            Free(head)?.Invoke();
        }
    }

    private protected abstract void OnCancel(int head);

    /// <summary>A running step of <paramref name="head"/>'s sequence ended; returns what awaits the sequence when that ended it, for the engine to resume once the step's callbacks have run.</summary>
    internal Action? StepEnded(int head)
    {
        if (--running[head] > 0 || cancelling[head]) return null;
        if (builtFrame[head] != Time.frameCount) return Free(head);
        ListIdle(head);
        return null;
    }

    /// <summary>Gives back the sequences that ended, or were never given a running step, before this frame.</summary>
    internal void ReleaseIdle(int frame)
    {
        int kept = 0;
        for (int i = 0; i < idleCount; i++)
        {
            int head = idle[i];
            if (running[head] == 0 && isHead[head] && builtFrame[head] == frame)
            {
                idle[kept++] = head;
                continue;
            }
            listedIdle[head] = false;
            if (running[head] == 0 && isHead[head]) Free(head)?.Invoke();
        }
        idleCount = kept;
    }

    void Touch(int head)
    {
        builtFrame[head] = Time.frameCount;
        if (running[head] == 0) ListIdle(head);
    }

    void ListIdle(int head)
    {
        if (listedIdle[head]) return;
        listedIdle[head] = true;
        idle[idleCount++] = head;
    }

    int LiveHead(int id)
    {
        int index = (id & IndexMask) - firstId;
        if (id < 0 || index < 0 || index >= capacity || !isHead[index] || IdOf(index) != id) return -1;
        return index;
    }

    /// <summary>Gives the sequence's nodes back; returns what awaits it, to resume.</summary>
    Action? Free(int head)
    {
        for (int node = head; node >= 0;)
        {
            int following = next[node];
            isHead[node] = false;
            if (rewinds != null) rewinds[node] = null;
            generations[node] = (generations[node] + 1) & GenerationMask;
            free[freeCount++] = node;
            node = following;
        }
        return awaiting.Take(head);
    }
}
