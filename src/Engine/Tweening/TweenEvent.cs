namespace Stackslide.Engine.Tweening;

/// <summary>What a listener of the tween event registry receives.</summary>
public readonly struct TweenEvent(int id, object? data)
{
    public readonly int id = id;
    public readonly object? data = data;
}
