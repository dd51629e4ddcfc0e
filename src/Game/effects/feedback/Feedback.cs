/// <summary>
/// One thing a <see cref="FeedbackPlayer"/> plays: after <see cref="delay"/> real seconds, at
/// <see cref="intensity"/> times the player's own intensity, with a <see cref="chance"/> in 0…1 of
/// playing at all, and at most once every <see cref="cooldown"/> real seconds.
/// </summary>
public abstract class Feedback
{
    public float delay;
    public float intensity = 1f;
    [Range(0, 1)] public float chance = 1f;
    public float cooldown;

    /// <summary>The player it was added to: what it starts that lasts is held for that player.</summary>
    public FeedbackPlayer? player { get; internal set; }

    internal double lastPlayed = double.NegativeInfinity;

    /// <summary>Plays it now at <paramref name="strength"/> (1 as set up).</summary>
    public abstract void Play(float strength);

    /// <summary>Cuts short what it started, if it can be.</summary>
    public virtual void Stop() { }

    public Feedback Delayed(float seconds) { delay = seconds; return this; }
    public Feedback Chance(float share) { chance = share; return this; }
    public Feedback Cooldown(float seconds) { cooldown = seconds; return this; }
    public Feedback Intensity(float share) { intensity = share; return this; }
}
