/// <summary>Stops the game for a number of physics steps of real time, asked for at play, scaled by the strength.</summary>
public sealed class HitStopFeedback(Func<int> steps) : Feedback
{
    public override void Play(float strength) => TimeScale.FramePause((int)MathF.Ceiling(steps() * strength));

    public override void Stop() => TimeScale.framePauseId.SkipToEnd();
}
