/// <summary>Replay: a few seconds of an effect sequence recorded as it plays, then played back, slowed or backward.</summary>
public sealed class ReplayPage : GalleryPage
{
    /// <summary>
    /// Must cover the whole sequence below: 0.7 for the hop up and down, 0.3 for the squash and its
    /// return, 0.5 out and 0.5 back make 2 seconds, which leaves one to spare.
    /// </summary>
    const float Seconds = 3;
    static readonly Vector3 home = new(-1.5f, 0.5f, 0.5f), shift = new(3f, 0, 0);

    /// <summary>
    /// Holds the running sequence between presses, so that a new recording can stop the old one.
    /// </summary>
    TweenID seqTween;

    public override string title => "Replay";
    public override string key => "replay";
    public override int order => 25;

    public override void Build(GalleryStage stage)
    {
        stage.Note("A pose recorder keeps every frame of a moment; the copy on the right plays it again at any speed.");
        var ball = stage.Ball("Performer", home, new Color(0.95f, 0.55f, 0.35f), 0.8f).sceneObject;
        var recorder = ball.AddComponent<PoseRecorder>();
        var copy = stage.Ball("Copy", home + shift, new Color(0.55f, 0.7f, 0.95f), 0.8f).transform;

        stage.Effect("Record a sequence", "recorder.Record(3); TweenExt.sequence(…).append(hop)…", () =>
        {
            // Cancelled before the pose is reset; a sequence still running would move the ball
            // away again and spoil the recording's first frames.
            seqTween.Cancel();
            ball.transform.localPosition = home;
            ball.transform.localScale = new Vector3(0.8f);
            ball.transform.localRotation = Quaternion.Identity;
            // Recording starts before the sequence is built, so the resting pose is part of it.
            recorder.Record(Seconds);
            // The joined turn runs alongside the forward move appended just before it, and the
            // last step returns the ball to home.
            TweenExt.sequence(ref seqTween)
                .append(ball.MoveLocalTo(home + new Vector3(0, 1.4f, 0), 0.35f).setEase(TweenEase.OutQuad).setLoopPingPong(1))
                .append(ball.ScaleTo(new Vector3(1.1f, 0.5f, 1.1f), 0.15f).setEase(TweenEase.OutQuad).setLoopPingPong(1))
                .append(ball.MoveLocalTo(home + new Vector3(0, 0, 1.2f), 0.5f).setEase(TweenEase.InOutSine))
                .join(ball.RotateAroundLocal(Vector3.UnitY, 360, 0.5f))
                .append(ball.MoveLocalTo(home, 0.5f).setEase(TweenEase.OutBack));
        });
        // The copy rests at home + shift, and the same shift is passed here, so playback begins
        // where the copy already stands.
        stage.Effect("Play it back", "recorder.PlayBack(copy, shift, 1)", () => recorder.PlayBack(copy, shift, 1));
        // At a quarter of the speed, three recorded seconds take twelve.
        stage.Effect("Play it back in slow motion", "recorder.PlayBack(copy, shift, 0.25f)", () => recorder.PlayBack(copy, shift, 0.25f));
        stage.Effect("Play it backward", "recorder.PlayBack(copy, shift, -1)", () => recorder.PlayBack(copy, shift, -1));
    }
}
