/// <summary>Anything else as a feedback: a squash, a tween, a sound with its own pitch rule, given the strength.</summary>
public sealed class CallFeedback(Action<float> play, Action? stop = null) : Feedback
{
    public override void Play(float strength) => play(strength);

    public override void Stop() => stop?.Invoke();
}
