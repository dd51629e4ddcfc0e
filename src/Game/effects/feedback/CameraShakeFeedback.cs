/// <summary>One of the scene's camera shakes through the <see cref="FeedbackArbiter"/>, its force scaled by the strength.</summary>
public sealed class CameraShakeFeedback(ShakeLevel level) : Feedback
{
    public readonly ShakeLevel level = level;

    public override void Play(float strength) => FeedbackArbiter.Shake(ScreenShake.Source(level), strength);
}
