public sealed partial class TweenSeq
{
    /// <summary>Lets <c>await</c> wait for the whole sequence: once its last step has ended, or it was cancelled.</summary>
    public TweenAwaiter GetAwaiter() => Tweens.engine.Awaiter(id);
}
