// Handles on sequences.
public static partial class TweenExt
{
    /// <summary>Makes <paramref name="tweenId"/> hold the sequence; unlike the descriptor form it cancels nothing.</summary>
    public static TweenSeq setTweenId(this TweenSeq seq, ref TweenID tweenId)
    {
        tweenId = seq.id;
        return seq;
    }

    /// <summary>Cancels what <paramref name="tweenID"/> held and starts a new sequence it holds.</summary>
    public static TweenSeq sequence(ref TweenID tweenID)
    {
        tweenID.Cancel();
        TweenSeq seq = TweenSeq.sequence()
            ?? throw new InvalidOperationException($"All {Tweens.engine.sequenceCapacity} sequence nodes are in use.");
        tweenID = seq.id;
        return seq;
    }
}
