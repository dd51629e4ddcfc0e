namespace Stackslide.Engine.Tweening;

/// <summary>What a listener of the tween event registry receives.</summary>
public readonly struct TweenEvent(int id, object? data)
{
    /// <summary>The event number it was dispatched under.</summary>
    public readonly int id = id;

    /// <summary>What the dispatcher handed along; null when nothing.</summary>
    public readonly object? data = data;
}
