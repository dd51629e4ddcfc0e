namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    /// <summary>Lets <c>await</c> wait for the tween to end, by completing or by being cancelled.</summary>
    public TweenAwaiter GetAwaiter() => new(engine, id);
}
