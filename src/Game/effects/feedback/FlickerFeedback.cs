/// <summary>Blinks a flicker (a flash of colour, a rim, a model), which the flashes switch tones down.</summary>
public sealed class FlickerFeedback(Flicker flicker) : Feedback
{
    public readonly Flicker flicker = flicker;

    public override void Play(float strength) => flicker.Blink();

    public override void Stop() => flicker.Reset();
}
