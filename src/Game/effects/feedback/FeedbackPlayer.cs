/// <summary>
/// A moment's feedback as one list (sounds, shakes, flashes, hit-stops, slow motion, rumbles, particles,
/// squashes, any tween), played as one call and stopped as one. Chances are rolled from <see cref="seed"/>,
/// one roll per chancy feedback per play in list order, so a replay plays the same; delays and
/// cool-downs count real time, so a hit-stop does not hold back what follows it.
/// Each play is its own: a delayed feedback of a play plays after its delay at that play's intensity,
/// whatever later plays ask for meanwhile. Only a feedback's cool-down, counted from the play that last
/// let it through, keeps a later play's from happening. The waiting plays are the player's: <see cref="Stop"/>
/// drops them, and so does the player leaving play (disabled, destroyed, its scene replaced). Waiting plays
/// come from a store the player keeps, so playing allocates nothing once it has held as many at once before.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    public readonly List<Feedback> feedbacks = new();
    public int seed = 1;

    [NonSerialized] Random? random;
    [NonSerialized] readonly List<Waiting> waiting = new();
    [NonSerialized] readonly Stack<Waiting> spare = new();
    [NonSerialized] Claim? held;

    Claim claim => held ??= new Claim(DropWaiting);

    /// <summary>One delayed feedback of one play; a forgotten entry waits in the store holding no feedback.</summary>
    sealed class Waiting(FeedbackPlayer player)
    {
        public readonly FeedbackPlayer player = player;
        public Feedback? feedback;
        public float strength;
        public TweenID call;
    }

    static readonly Action<object?> playWaiting = static w => ((Waiting)w!).player.PlayWaiting((Waiting)w);

    // Its random numbers and its claim are made as it starts, with its scene, so its first play in play makes neither.
    protected override void Start()
    {
        random ??= new Random(seed);
        _ = claim;
    }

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
            if (feedback.delay <= 0f) feedback.Play(strength);
            else Wait(feedback, strength);
        }
    }

    void Wait(Feedback feedback, float strength)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Waiting(this);
        entry.feedback = feedback;
        entry.strength = strength;
        TweenExt.After(this, feedback.delay, playWaiting, entry).setIgnoreTimeScale(true).setTweenId(ref entry.call);
        waiting.Add(entry);
        if (waiting.Count == 1) Claims.Hold(this, claim);
    }

    void PlayWaiting(Waiting entry)
    {
        var (feedback, strength) = (entry.feedback, entry.strength);
        if (feedback == null) return;
        Forget(entry);
        feedback.Play(strength);
    }

    void Forget(Waiting entry)
    {
        waiting.Remove(entry);
        entry.feedback = null;
        spare.Push(entry);
        if (waiting.Count == 0) Claims.Drop(claim);
    }

    /// <summary>Drops every delayed feedback not yet played and cuts short what the others started.</summary>
    public void Stop()
    {
        DropWaiting();
        foreach (var feedback in feedbacks) feedback.Stop();
    }

    void DropWaiting()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var entry = waiting[i];
            entry.call.Cancel();
            Forget(entry);
        }
    }

    /// <summary>Starts the rolls over, as a replay from the start of a level does.</summary>
    public void Reseed(int newSeed)
    {
        seed = newSeed;
        random = new Random(newSeed);
    }
}
