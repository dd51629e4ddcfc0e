/// <summary>The scene's slow motion, through the <see cref="FeedbackArbiter"/>.</summary>
public sealed class SlowMotionFeedback : Feedback
{
    public override void Play(float strength) => SlowMotion.Play();
}
