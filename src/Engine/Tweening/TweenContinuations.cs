namespace Stackslide.Engine.Tweening;

/// <summary>
/// What awaits the end of each slot of a pool (the engine's tweens, the sequence nodes): continuations
/// added while the slot is live and taken, all at once, as it is released, for the releaser to call.
/// The array is made on the first await, so a pool nobody awaits keeps none.
/// </summary>
internal sealed class TweenContinuations(int capacity)
{
    Action?[]? waiting;

    public void Add(int slot, Action continuation)
    {
        waiting ??= new Action?[capacity];
        waiting[slot] += continuation;
    }

    public Action? Take(int slot)
    {
        if (waiting?[slot] is not { } continuation) return null;
        waiting[slot] = null;
        return continuation;
    }
}
