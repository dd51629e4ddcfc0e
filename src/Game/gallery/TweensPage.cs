/// <summary>Value tweens, moves, scales, turns and the eases that shape them.</summary>
public sealed class TweensPage : GalleryPage
{
    /// <summary>
    /// Ball i runs eases[i], and the length of this array sets how many balls are built. The note
    /// in Build names the eases in this same order by hand, so a change here needs the same change
    /// there.
    /// </summary>
    static readonly TweenEase[] eases = { TweenEase.Linear, TweenEase.OutQuad, TweenEase.OutCubic, TweenEase.OutBack, TweenEase.OutElastic, TweenEase.OutBounce, TweenEase.InOutSine };
    static readonly Color cubeColor = new(0.95f, 0.55f, 0.3f);
    static readonly Color ballColor = new(0.4f, 0.75f, 1f);

    /// <summary>
    /// Handing one of these to setTweenId by ref ends the tween it still names, then stores the new
    /// one, so a second press restarts an effect instead of running two against each other.
    /// </summary>
    TweenID moveTween, scaleTween, turnTween, valueTween, repeatTween;

    public override string title => "Tweens and eases";
    public override string key => "tweens";
    public override int order => 10;

    /// <summary>
    /// Builds the cubes and balls once; the effects' lambdas capture them. Most effects put their
    /// object back in a starting pose before they tween, so a press midway through a run begins
    /// from the same place as the first.
    /// </summary>
    public override void Build(GalleryStage stage)
    {
        stage.Note("The balls run the same move with a different ease each: linear, out quad, out cubic, out back, out elastic, out bounce, in-out sine; the next page draws every ease.");
        var mover = stage.Cube("Mover", new Vector3(-2f, 0.5f, 2f), cubeColor, 0.8f).sceneObject;
        var puncher = stage.Cube("Puncher", new Vector3(0f, 0.5f, 2f), cubeColor, 0.8f).sceneObject;
        var spinner = stage.Cube("Spinner", new Vector3(2f, 0.5f, 2f), cubeColor, 0.8f).sceneObject;
        var balls = new SceneObject[eases.Length];
        // Each ball gets its own lane, 0.55 further down Z than the last: with seven eases they
        // run from 0.8 to -2.5.
        for (int i = 0; i < eases.Length; i++) balls[i] = stage.Ball("Ease " + eases[i], new Vector3(-2.5f, 0.3f, 0.8f - 0.55f * i), ballColor, 0.4f).sceneObject;

        // Read once, before any effect has run; read at press time, it could be a point midway
        // through a move, and the cube would drift.
        var moverHome = mover.transform.localPosition;
        stage.Effect("Move with an overshoot", "go.MoveLocalTo(p, 0.6f).setEase(TweenEase.OutBack).setLoopPingPong(1)", () =>
        {
            mover.transform.localPosition = moverHome;
            mover.MoveLocalTo(moverHome + new Vector3(0f, 0f, 1.5f), 0.6f).setEase(TweenEase.OutBack).setLoopPingPong(1).setTweenId(ref moveTween);
        });
        stage.Effect("Punch the scale", "go.ScaleTo(Vector3.One * 1.3f, 0.5f).setEase(TweenEase.Punch)", () =>
        {
            // 0.8 is the size the cube was built with.
            puncher.transform.localScale = new Vector3(0.8f);
            puncher.ScaleTo(new Vector3(1.3f), 0.5f).setEase(TweenEase.Punch).setTweenId(ref scaleTween);
        });
        stage.Effect("Spin about the up axis", "go.RotateAroundLocal(Vector3.UnitY, 360f, 0.8f).setEase(InOutCubic)", () =>
        {
            spinner.transform.localRotation = Quaternion.Identity;
            spinner.RotateAroundLocal(Vector3.UnitY, 360f, 0.8f).setEase(TweenEase.InOutCubic).setTweenId(ref turnTween);
        });
        stage.Effect("Drop and bounce", "go.MoveLocalTo(p, 0.8f).setEase(TweenEase.OutBounce)", () =>
        {
            puncher.transform.localPosition = new Vector3(0f, 2.5f, 2f);
            puncher.MoveLocalTo(new Vector3(0f, 0.5f, 2f), 0.8f).setEase(TweenEase.OutBounce).setTweenId(ref moveTween);
        });
        stage.Effect("A value tween writes anything", "TweenExt.Tween(this, 0.4f, 1f).setEase(OutElastic).setOnUpdate(…)", () =>
        {
            var renderer = spinner.GetComponent<MeshRenderer>()!;
            // The value goes from 0.4 to 1 and scales the height alone, from 0.32 to the built
            // 0.8, passing it on the elastic overshoot. setTime replaces the default duration.
            TweenExt.Tween(renderer, 0.4f, 1f).setEase(TweenEase.OutElastic).setTime(0.9f)
                .setOnUpdate(v => spinner.transform.localScale = new Vector3(0.8f, 0.8f * v, 0.8f)).setTweenId(ref valueTween);
        });
        stage.Effect("Eases side by side", "Tweens.MoveLocalX(ball.transform, 2.5f, 1.2f).setEase(ease)", () =>
        {
            for (int i = 0; i < balls.Length; i++)
            {
                // Only X goes back to the start line; Y and Z keep the ball in its lane.
                balls[i].transform.localPosition = balls[i].transform.localPosition with { X = -2.5f };
                Tweens.MoveLocalX(balls[i].transform, 2.5f, 1.2f).setEase(eases[i]);
            }
        });
        stage.Effect("A call repeated four times", "TweenExt.Every(this, 0.2f, hop).setRepeat(4)", () =>
            TweenExt.Every(mover.GetComponent<MeshRenderer>()!, 0.2f, () => mover.instantScale(1.25f)).setRepeat(4).setTweenId(ref repeatTween));
    }
}
