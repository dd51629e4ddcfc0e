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
    public static TweenSeq? sequence()
    {
        var pool = Tweens.engine.Sequences(createNode, cancelSteps);
        return Prepare(pool, pool.Start(out int id), id);
    }

    /// <summary>The next node of this head's sequence.</summary>
    TweenSeq? TakeStep() => Prepare(pool!, pool!.Extend(id, out int stepId), stepId);

    static TweenSeq? Prepare(TweenSequencePool<TweenSeq> pool, TweenSeq? node, int id)
    {
        if (node == null) return null;
        node.pool = pool;
        node.timeScale = 1f;
        node.debugIter = 0;
        node.init((uint)(id & 0xFFFF), (uint)id >> 16);
        return node;
    }

    /// <summary>Counts the tween just put on the current node among the sequence's running steps.</summary>
    void CountStep(TweenDescr step) => pool!.AddStep(id, step);

    static void CancelSteps(TweenSeq head)
    {
        for (TweenSeq? n = head.current; n != null; n = n.previous) n.tween?.cancel();
    }
}
