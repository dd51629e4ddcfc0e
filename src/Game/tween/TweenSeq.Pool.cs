// The node pool. A sequence holds its nodes while it is being built (the frame of its last step)
// and while any of its steps still runs; after that the whole chain is taken back the next time the
// pool is searched. A sequence id is the head's pool index plus the engine's tween capacity in the
// low 16 bits and the head's reuse counter above them, so the engine passes its cancels to us.
public sealed partial class TweenSeq
{
    public const int PoolSize = 512;
    const uint CounterLimit = 0x8000;

    static readonly TweenSeq[] pool = CreatePool();
    static uint globalCounter;
    static TweenEngine? poolEngine;

    TweenSeq head;
    bool inUse;
    int builtFrame;

    static TweenSeq() => TweenEngine.externalCancel = CancelById;

    static TweenSeq[] CreatePool()
    {
        var nodes = new TweenSeq[PoolSize];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = new TweenSeq();
        return nodes;
    }

    /// <summary>
    /// The first free node: initialised with a new id when <paramref name="initSequence"/>, else only
    /// reset. None when every node is in use.
    /// </summary>
    public static TweenSeq? sequence(bool initSequence)
    {
        TweenEngine engine = Tweens.engine;
        if (engine.capacity + PoolSize > 0x10000)
            throw new InvalidOperationException($"Sequence ids need a tween capacity of at most {0x10000 - PoolSize}.");
        if (!ReferenceEquals(engine, poolEngine))
        {
            // Tweens of another runtime's engine are gone: so are the sequences made of them.
            foreach (var node in pool) node.Free();
            poolEngine = engine;
        }
        for (int i = 0; i < pool.Length; i++)
        {
            TweenSeq node = pool[i];
            if (node.toggle) continue;
            if (node.inUse)
            {
                if (node.head.isLive) continue;
                node.head.FreeChain();
            }
            node.inUse = true;
            node.head = node;
            node.builtFrame = Time.frameCount;
            node.timeScale = 1f;
            node.debugIter = 0;
            if (initSequence)
            {
                node.init((uint)(i + engine.capacity), globalCounter);
                // The counter stays within 15 bits so that an id is never negative (−1 means none).
                globalCounter = (globalCounter + 1) % CounterLimit;
            }
            else node.reset();
            return node;
        }
        return null;
    }

    bool isLive
    {
        get
        {
            if (builtFrame == Time.frameCount) return true;
            for (TweenSeq? node = current; node != null; node = node.previous)
                if (node.tween is { isTweening: true }) return true;
            return false;
        }
    }

    static void CancelById(int id)
    {
        if (poolEngine == null) return;
        int index = (id & 0xFFFF) - poolEngine.capacity;
        if (index < 0 || index >= pool.Length) return;
        TweenSeq node = pool[index];
        if (!node.inUse || node.head != node || node.id != id) return;
        for (TweenSeq? n = node.current; n != null; n = n.previous) n.tween?.cancel();
        node.FreeChain();
    }

    void FreeChain()
    {
        TweenSeq? node = current;
        while (node != null)
        {
            TweenSeq? before = node.previous;
            node.Free();
            node = before;
        }
    }

    void Free()
    {
        inUse = false;
        toggle = false;
        tween = null;
        previous = null;
        current = this;
        head = this;
    }
}
