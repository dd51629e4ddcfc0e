namespace Stackslide.Engine.Tweening;

/// <summary>
/// A tween's callback (or the target it writes) threw. The message names
/// the tween (its id, its kind, its owner's name and, when the engine records them, where it was started);
/// the fault itself is the inner exception. A tween whose callback threw has been cancelled, so it is
/// reported once.
/// </summary>
public sealed class TweenException(string tween, Exception fault) : Exception($"{tween}: {fault.Message}", fault)
{
    /// <summary>The tween, as the message names it.</summary>
    public string tween { get; } = tween;
}
