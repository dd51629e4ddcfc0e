namespace Stackslide.Engine.Tweening;

// Awaiting a tween (a sequence's waits on its head node): a continuation kept in the tween's slot and called once as the slot is released,
// whether the tween completed, was cancelled or lost its owner; a completing tween calls it after its completion callbacks, so the
// code after an await sees what they did. Nothing is kept or called per frame.
public sealed partial class TweenEngine
{
    /// <summary>Calls <paramref name="continuation"/> once when tween <paramref name="id"/> ends, at once if it already has.</summary>
    internal void Await(int id, Action continuation)
    {
        if (id >= 0 && (id & IndexMask) >= capacity)
        {
            if (sequences == null) continuation();
            else sequences.Await(id, continuation);
            return;
        }
        int index = Find(id);
        if (index < 0)
        {
            continuation();
            return;
        }
        awaiting.Add(index, continuation);
    }

    /// <summary>The end of tween or sequence <paramref name="id"/>, to <c>await</c>.</summary>
    public TweenCompletion Completion(int id) => new(this, id);

    /// <summary>The tween or sequence <paramref name="id"/> has not ended.</summary>
    internal bool IsRunning(int id) =>
        id >= 0 && (id & IndexMask) >= capacity ? sequences?.IsRunning(id) ?? false : IsTweening(id);
}
