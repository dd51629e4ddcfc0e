/// <summary>
/// Squashes the top piece of a stack, the one its figure stands on, each time the stack grows: it
/// flattens and bulges (keeping its volume) and springs back to its rest scale, so every collect is
/// felt at the top of the column, however tall, and not only at its foot.
/// </summary>
public sealed class StackTopSquash : Behaviour
{
    const float Flatten = 0.6f, SquashTime = 0.05f, RecoverTime = 0.22f;

    public PlayerStack stack = null!;
    public TweenID squashTween;
    public TweenID recoverTween;

    [NonSerialized] int seen;
    [NonSerialized] Transform? squashed;

    protected override void LateUpdate()
    {
        int count = stack.tileCount;
        if (count > seen && count > 0) Squash(stack.stackList[0]);
        seen = count;
    }

    public void Squash(Transform top)
    {
        // A piece still squashing from the last collect is put back first, so its rest scale is never lost.
        if (squashed != null && squashed != top) Rest(squashed);
        squashed = top;
        var rest = stack.pieceTemplate.transform.localScale;
        top.localScale = rest;
        ScaleUtil.LeanStretchTo(top, rest.Y * Flatten, ScaleUtil.Axis.Y).setTime(SquashTime).setEase(TweenEase.OutQuad).setTweenId(ref squashTween);
        Tweens.Scale(top, rest, RecoverTime).setDelay(SquashTime).setEase(TweenEase.OutBack).setTweenId(ref recoverTween);
    }

    void Rest(Transform piece)
    {
        squashTween.Cancel();
        recoverTween.Cancel();
        if (!piece.sceneObject.isDestroyed) piece.localScale = stack.pieceTemplate.transform.localScale;
    }
}
