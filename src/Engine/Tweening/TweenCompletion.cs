namespace Stackslide.Engine.Tweening;

/// <summary>
/// The end of a tween or a sequence, to <c>await</c>: <c>await tween.completion;</c>. The handles
/// themselves are not awaitable, so a chain of setters left as a statement inside an async method
/// is not mistaken for a forgotten await.
/// </summary>
public readonly struct TweenCompletion
{
    readonly TweenEngine? engine;
    readonly int id;

    internal TweenCompletion(TweenEngine? engine, int id)
    {
        this.engine = engine;
        this.id = id;
    }

    /// <summary>The awaiter behind <c>await</c>; each await of an unended tween keeps its continuation until the end.</summary>
    public TweenAwaiter GetAwaiter() => new(engine, id);
}
