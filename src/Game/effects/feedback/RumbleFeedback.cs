/// <summary>A rumble through the <see cref="FeedbackArbiter"/>; a strength below a half plays it a step lighter.</summary>
public sealed class RumbleFeedback(HapticStrength strength) : Feedback
{
    public readonly HapticStrength strength = strength;

    public override void Play(float strength) =>
        FeedbackArbiter.Rumble(strength < 0.5f && this.strength > HapticStrength.Light ? this.strength - 1 : this.strength);
}
