/// <summary>Rattles an object with its <see cref="Vibrator"/>, by the strength times its amount.</summary>
public sealed class VibrateFeedback(Vibrator vibrator) : Feedback
{
    public override void Play(float strength) => vibrator.Shake(strength);

    public override void Stop() => vibrator.Cancel();
}
