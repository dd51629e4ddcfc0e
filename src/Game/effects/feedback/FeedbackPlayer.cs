/// <summary>
/// A moment's feedback as one list (sounds, shakes, flashes, hit-stops, slow motion, rumbles, particles,
/// squashes, any tween), played as one call and stopped as one. Chances are rolled from <see cref="seed"/>,
/// one roll per chancy feedback per play in list order, so a replay plays the same; delays and
/// cool-downs count real time, so a hit-stop does not hold back what follows it. Playing allocates
/// nothing once each delayed feedback has played once.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    public readonly List<Feedback> feedbacks = new();
    public int seed = 1;

    [NonSerialized] Random? random;

    public FeedbackPlayer Add(Feedback feedback)
    {
        feedbacks.Add(feedback);
        feedback.player = this;
        return this;
    }

    public void Play(float intensity = 1f)
    {
        random ??= new Random(seed);
        double now = Time.unscaledTimeAsDouble;
        foreach (var feedback in feedbacks)
        {
            if (feedback.chance < 1f && random.NextSingle() >= feedback.chance) continue;
            if (now - feedback.lastPlayed < feedback.cooldown) continue;
            feedback.lastPlayed = now;
            float strength = intensity * feedback.intensity;
            if (feedback.delay <= 0f)
            {
                feedback.Play(strength);
                continue;
            }
            feedback.pendingIntensity = strength;
            TweenExt.After(this, feedback.delay, feedback.playLater).setIgnoreTimeScale(true).setTweenId(ref feedback.pending);
        }
    }

    /// <summary>Drops every delayed feedback not yet played and cuts short what the others started.</summary>
    public void Stop()
    {
        foreach (var feedback in feedbacks)
        {
            feedback.pending.Cancel();
            feedback.Stop();
        }
    }

    /// <summary>Starts the rolls over, as a replay from the start of a level does.</summary>
    public void Reseed(int newSeed)
    {
        seed = newSeed;
        random = new Random(newSeed);
    }

    protected override void OnDestroy() => Stop();
}
