/// <summary>
/// Tweens, calls and pauses on one timeline. Each step gets its start delay from what came before:
/// an appended step starts when the previously appended one ends (plus pauses added since); a
/// joined step starts together with the last appended step and does not push the timeline on.
/// The caller holds the head node; every step takes one more node from the tween engine's pool.
/// </summary>
public sealed partial class TweenSeq
{
    static readonly Action nothing = static () => { };

    public TweenSeq? previous;
    /// <summary>On the head, the node the next step fills; on any other node, itself.</summary>
    public TweenSeq current;
    public TweenDescr? tween;
    public float totalDelay;
    public float timeScale = 1f;
    public int debugIter;
    public uint counter;
    public bool isJoin;
    /// <summary>Set on the node whose step is being taken from the pool, until the next node is linked; a pool that handed it out again would be refused.</summary>
    public bool toggle;
    public uint slot;

    TweenSeq() => current = this;

    /// <summary>The id a <see cref="TweenID"/> can hold; cancelling it cancels every step still running.</summary>
    public int id => (int)(slot | counter << 16);

    public void init(uint id, uint global_counter)
    {
        current = this;
        tween = null;
        totalDelay = 0f;
        isJoin = false;
        slot = id;
        counter = global_counter;
        previous = null;
    }

    /// <summary>Forgets the node's step: no previous node, no tween, no running time, not a join. Its id stays.</summary>
    public void reset()
    {
        previous = null;
        tween = null;
        totalDelay = 0f;
        isJoin = false;
    }

    /// <summary>Adds a pause before the next appended step.</summary>
    /// <remarks>
    /// Returns the head, like every other step, so that a chain of calls keeps building this
    /// sequence; handing back the waiting node would let the next chained step fork the timeline.
    /// </remarks>
    public TweenSeq append(float delay)
    {
        current.totalDelay += delay;
        return this;
    }

    /// <summary>A pause that counts as an appended step (a delayed call that does nothing).</summary>
    public TweenSeq appendSection(float delay) => append(Tweens.DelayedCall(null, delay, nothing));

    public TweenSeq append(TweenDescr tween)
    {
        current.tween = tween;
        current.totalDelay = addPreviousDelays();
        tween.setDelay(current.totalDelay);
        AddOn();
        return this;
    }

    public TweenSeq append(Action callback) => append(Tweens.DelayedCall(null, 0f, callback));
    public TweenSeq append(Action<object?> callback, object? obj) => append(Tweens.DelayedCall(null, 0f, callback, obj));
    public TweenSeq append(SceneObject gameObject, Action callback) => append(Tweens.DelayedCall(gameObject, 0f, callback));
    public TweenSeq append(SceneObject gameObject, Action<object?> callback, object? obj) => append(Tweens.DelayedCall(gameObject, 0f, callback, obj));

    public TweenSeq join(TweenDescr tween)
    {
        current.tween = tween;
        current.isJoin = true;
        current.totalDelay = GetJoinTotalDelay(current);
        tween.setDelay(GetJoinDelay(current));
        AddOn();
        return this;
    }

    public TweenSeq join(Action callback) => join(Tweens.DelayedCall(null, 0f, callback));
    public TweenSeq join(Action<object?> callback, object? obj) => join(Tweens.DelayedCall(null, 0f, callback, obj));
    public TweenSeq join(SceneObject gameObject, Action callback) => join(Tweens.DelayedCall(gameObject, 0f, callback));
    public TweenSeq join(SceneObject gameObject, Action<object?> callback, object? obj) => join(Tweens.DelayedCall(gameObject, 0f, callback, obj));

    /// <summary>Starts <paramref name="tween"/> where the next appended step would, without moving the timeline on.</summary>
    public TweenSeq insert(TweenDescr tween)
    {
        current.tween = tween;
        tween.setDelay(addPreviousDelays());
        AddOn();
        return this;
    }

    /// <summary>Records the steps added from now on into <paramref name="rewind"/>, which can then play them back to the start (<see cref="TweenRewind.PlayBackward"/>).</summary>
    public TweenSeq record(TweenRewind rewind)
    {
        pool!.Record(id, rewind);
        return this;
    }

    /// <summary>Stretches every delay and duration built so far by <paramref name="timeScale"/>.</summary>
    public TweenSeq setScale(float timeScale)
    {
        this.timeScale = timeScale;
        pool!.Rescale(id, timeScale);
        TweenSeq? node = current;
        for (int visited = 0; node != null && visited < 500; visited++, node = node.previous)
        {
            node.totalDelay *= timeScale;
            if (node.tween is { } t)
            {
                if (t.time != 0f) t.setTime(t.time * timeScale);
                t.setDelay(t.delay * timeScale);
            }
        }
        AddOn();
        return this;
    }

    public TweenSeq reverse()
    {
        AddOn();
        return current;
    }

    /// <summary>The running time, plus the previous step's duration when that step was appended.</summary>
    public float addPreviousDelays()
    {
        float delay = current.totalDelay;
        if (current.previous is { tween: { } t, isJoin: false }) delay += t.time;
        return delay;
    }

    /// <summary>The end time of the last appended step before <paramref name="seq"/>, or 0.</summary>
    public float GetJoinTotalDelay(TweenSeq seq)
    {
        TweenSeq? node = LastAppended(seq);
        return node == null ? 0f : node.totalDelay + (node.tween?.time ?? 0f);
    }

    /// <summary>The start time of the last appended step before <paramref name="seq"/>, or 0.</summary>
    public float GetJoinDelay(TweenSeq seq) => LastAppended(seq)?.totalDelay ?? 0f;

    static TweenSeq? LastAppended(TweenSeq seq)
    {
        TweenSeq? node = seq.previous;
        while (node is { isJoin: true }) node = node.previous;
        return node;
    }

    void AddOn()
    {
        TweenSeq old = current;
        if (old.tween is { } step) CountStep(step);
        old.toggle = true;
        TweenSeq next;
        try
        {
            next = TakeStep()
                ?? throw new InvalidOperationException($"All {pool!.capacity} sequence nodes are in use; a sequence cannot take another step.");
        }
        finally
        {
            old.toggle = false;
        }
        next.previous = old;
        next.totalDelay = old.totalDelay;
        next.debugIter = old.debugIter + 1;
        current = next;
    }
}
