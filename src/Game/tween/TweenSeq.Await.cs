public sealed partial class TweenSeq
{
    /// <summary>The whole sequence's end, once its last step has ended or it was cancelled, to <c>await</c>.</summary>
    public TweenCompletion completion => Tweens.engine.Completion(id);
}
