// The nodes come from the tween engine's sequence pool: a sequence holds them while it is being
// built (the frame of its last step) and while any of its steps still runs, then the engine takes
// the whole chain back. A node's id is its pool index plus the engine's tween capacity in the low
// 16 bits and its reuse counter above them, so the engine knows a sequence id when it is cancelled.
public sealed partial class TweenSeq
{
    static readonly Func<TweenSeq> createNode = () => new TweenSeq();
    static readonly Action<TweenSeq> cancelSteps = CancelSteps;

    /// <summary>The pool this node was last taken from, the one its next steps come from.</summary>
    TweenSequencePool<TweenSeq>? pool;

    /// <summary>A free node, initialised as the head of a new sequence with the id the pool gives it; none when every node is in use.</summary>
    public static TweenSeq? sequence() => sequence(true);

    /// <summary>
    /// A free node as the head of a new sequence; none when every node is in use. With
    /// <paramref name="initSequence"/> it is initialised afresh (<see cref="init"/>, scale 1, step 0);
    /// without, it is only <see cref="reset"/> and keeps its scale and step number. Either way it takes
    /// the id and counter the pool gives it, and is its own current node: a node without them could
    /// neither take steps nor be cancelled, and the pool moves its counter on when it takes a node back.
    /// </summary>
    public static TweenSeq? sequence(bool initSequence)
    {
        var pool = Tweens.engine.Sequences(createNode, cancelSteps);
        return Prepare(pool, pool.Start(out int id), id, initSequence);
    }

    /// <summary>The next node of this head's sequence.</summary>
    TweenSeq? TakeStep() => Prepare(pool!, pool!.Extend(id, out int stepId), stepId, true);

    static TweenSeq? Prepare(TweenSequencePool<TweenSeq> pool, TweenSeq? node, int id, bool initSequence)
    {
        if (node == null) return null;
        if (node.toggle) throw new InvalidOperationException($"The sequence pool handed out node {id & 0xFFFF} while its own step was being taken.");
        node.pool = pool;
        if (initSequence)
        {
            node.timeScale = 1f;
            node.debugIter = 0;
            node.init((uint)(id & 0xFFFF), (uint)id >> 16);
            return node;
        }
        node.reset();
        node.slot = (uint)(id & 0xFFFF);
        node.counter = (uint)id >> 16;
        node.current = node;
        return node;
    }

    /// <summary>Counts the tween just put on the current node among the sequence's running steps.</summary>
    void CountStep(TweenDescr step) => pool!.AddStep(id, step);

    static void CancelSteps(TweenSeq head)
    {
        for (TweenSeq? n = head.current; n != null; n = n.previous) n.tween?.cancel();
    }
}
