using Stackslide.Engine.Tweening;

/// <summary>
/// A rival's tell before a charge: from the wind-up until the release its figure turns to look at the
/// target (following it if it moves) and crouches low on its feet, then springs back up as it goes.
/// Only the look; the rival's decision maker keeps the time.
/// </summary>
public sealed class RivalTell : Behaviour
{
    const float Crouch = 0.74f, CrouchTime = 0.12f, SpringTime = 0.25f, TurnSpeed = 18;

    public Player player = null!;
    public TweenID windUpTween;

    /// <summary>The figure looked at while winding up; none at rest.</summary>
    public Player? target { get; private set; }

    public bool windingUp => target != null;

    public void WindUp(Player at)
    {
        target = at;
        var visual = player.visual;
        ScaleUtil.LeanStretchTo(visual, Crouch, ScaleUtil.Axis.Y).setTime(CrouchTime).setEase(TweenEase.OutQuad)
            .setOverlap(TweenOverlap.Replace).setTweenId(ref windUpTween);
    }

    public void Release()
    {
        if (target == null) return;
        target = null;
        Tweens.Scale(player.visual, Vector3.One, SpringTime).setEase(TweenEase.OutBack)
            .setOverlap(TweenOverlap.Replace).setTweenId(ref windUpTween);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var toTarget = (target.transform.position - player.transform.position) with { Y = 0 };
        if (toTarget.LengthSquared() > 1e-6f) player.visual.LerpRotation(toTarget, TurnSpeed);
    }
}
