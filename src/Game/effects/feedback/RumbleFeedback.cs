/// <summary>A rumble through the <see cref="FeedbackArbiter"/>; a strength below a half plays it a step lighter.</summary>
public sealed class RumbleFeedback(HapticStrength strength) : Feedback
{
    public readonly HapticStrength strength = strength;

    public override void Play(float share) =>
        FeedbackArbiter.Rumble(share < 0.5f && strength > HapticStrength.Light ? strength - 1 : strength);
}
