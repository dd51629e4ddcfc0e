namespace Stackslide.Engine.Tweening;

// A sequence's rewind record: the steps that join it from now on are written there as they run.
public abstract partial class TweenSequences
{
    TweenRewind?[]? rewinds;

    /// <summary>Records the steps added to the sequence <paramref name="headId"/> from now on into <paramref name="rewind"/>, emptied first.</summary>
    public void Record(int headId, TweenRewind rewind)
    {
        int head = LiveHead(headId);
        if (head < 0) return;
        rewind.Clear(engine);
        rewinds ??= new TweenRewind?[capacity];
        rewinds[head] = rewind;
    }

    /// <summary>Stretches the recorded start times along with the sequence's own delays.</summary>
    public void Rescale(int headId, float factor)
    {
        int head = LiveHead(headId);
        if (head >= 0) rewinds?[head]?.Rescale(factor);
    }
}
