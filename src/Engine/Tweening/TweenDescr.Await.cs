namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    /// <summary>The tween's end, by completing or by being cancelled, to <c>await</c>.</summary>
    public TweenCompletion completion => new(engine, id);
}
