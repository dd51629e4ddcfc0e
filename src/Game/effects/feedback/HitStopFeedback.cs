/// <summary>Stops the game for a number of physics steps of real time, asked for at play, scaled by the strength.
/// The stop is its player's: it ends early when the player stops it or leaves play.</summary>
public sealed class HitStopFeedback(Func<int> steps) : Feedback
{
    public override void Play(float strength) => TimeScale.FramePause((int)MathF.Ceiling(steps() * strength), player);

    public override void Stop()
    {
        if (player != null) TimeScale.EndFramePause(player);
    }
}
