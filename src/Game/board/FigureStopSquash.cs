/// <summary>
/// Squashes a figure when it comes to a stop or bumps into the floor's end: the whole figure flattens
/// on its feet (keeping its volume) and springs back to its rest scale, so a stop lands with weight.
/// It watches the figure's own state, so it needs no call from the movement code.
/// </summary>
public sealed class FigureStopSquash : Behaviour
{
    const float Flatten = 0.72f, SquashTime = 0.06f, RecoverTime = 0.35f;

    public Player player = null!;
    public TweenID squashTween;
    public TweenID recoverTween;

    [NonSerialized] bool wasMoving, wasShaking;

    protected override void LateUpdate()
    {
        bool moving = player.isMoving, shaking = player.shakeTween.isTweening;
        if ((wasMoving && !moving) || (shaking && !wasShaking)) Squash();
        (wasMoving, wasShaking) = (moving, shaking);
    }

    public void Squash()
    {
        var visual = player.visual;
        visual.localScale = Vector3.One;
        ScaleUtil.LeanStretchTo(visual, Flatten, ScaleUtil.Axis.Y).setTime(SquashTime).setEase(TweenEase.OutQuad).setTweenId(ref squashTween);
        Tweens.Scale(visual, Vector3.One, RecoverTime).setDelay(SquashTime).setEase(TweenEase.OutBack).setTweenId(ref recoverTween);
    }
}
