/// <summary>
/// Keeps feedback of one kind from piling up: camera shakes, time-scale changes (slow motions) and
/// rumbles each have a lane holding the strongest one running. A request at least as strong takes the
/// lane over; a weaker one is blended in under a running shake, at <see cref="BlendShare"/> of its
/// force, and dropped under a running slow motion or rumble, which cannot be told apart once mixed.
/// The time scale comes back to where the player had set it when the first slow motion took the lane
/// (<see cref="restTimeScale"/>), not to 1. The player's category switches act here: a kind switched
/// off is refused before it reaches any lane. A hit-stop is a stop over the time scale, not a change
/// of it, and is not arbitrated. A lane is held for whoever took it last (the scene, when no one is
/// named): when that one leaves play, the lane is free, so a slow motion cut short by a scene load
/// does not keep weaker ones out for good.
/// </summary>
public static class FeedbackArbiter
{
    /// <summary>How much of its force a weaker shake keeps under a stronger one.</summary>
    public const float BlendShare = 0.5f;

    sealed class Lanes
    {
        public readonly float[] strength = new float[3];
        public readonly double[] end = new double[3];
        public readonly Claim[] claims = [Lane(FeedbackCategory.CameraShake), Lane(FeedbackCategory.TimeScale), Lane(FeedbackCategory.Rumble)];
        public float restTimeScale = 1f;
    }

    static Claim Lane(FeedbackCategory category) => new(() => lanes.end[(int)category] = double.NegativeInfinity);

    static Lanes lanes => Runtime.State<Lanes>();

    /// <summary>The time scale a slow motion returns to: the player's when the lane was last free.</summary>
    public static float restTimeScale => lanes.restTimeScale;

    public static bool Allows(FeedbackCategory category) => category switch
    {
        FeedbackCategory.CameraShake => FeelSwitches.shakes,
        FeedbackCategory.TimeScale => FeelSwitches.slowMotion,
        _ => FeelSwitches.haptics,
    };

    /// <summary>True while a request of <paramref name="category"/> holds its lane.</summary>
    public static bool IsRunning(FeedbackCategory category) => Time.unscaledTimeAsDouble < lanes.end[(int)category];

    /// <summary>Asks to play a feedback of <paramref name="strength"/> lasting <paramref name="duration"/> real seconds,
    /// for <paramref name="owner"/> (the scene, without one).</summary>
    public static Arbitration Request(FeedbackCategory category, float strength, float duration, Behaviour? owner = null)
    {
        if (!Allows(category)) return Arbitration.Off;
        var state = lanes;
        int lane = (int)category;
        double now = Time.unscaledTimeAsDouble;
        bool running = now < state.end[lane];
        if (running && strength < state.strength[lane])
            return category == FeedbackCategory.CameraShake ? Arbitration.Blended : Arbitration.Dropped;
        if (!running && category == FeedbackCategory.TimeScale) state.restTimeScale = TimeScale.flowScale;
        state.strength[lane] = strength;
        state.end[lane] = now + duration;
        var claim = state.claims[lane];
        if (owner != null) Claims.Hold(owner, claim);
        else Claims.HoldForScene(claim);
        return running ? Arbitration.Replaced : Arbitration.Played;
    }

    /// <summary>Fires <paramref name="source"/> as the shake lane allows, scaled by <paramref name="force"/>.</summary>
    public static Arbitration Shake(ImpulseSource? source, float force = 1f)
    {
        if (source == null) return Arbitration.Dropped;
        var verdict = Request(FeedbackCategory.CameraShake, source.amplitude * force, source.duration, source);
        if (verdict.Plays()) source.GenerateImpulse(force * verdict.Force());
        return verdict;
    }

    /// <summary>Plays a rumble of <paramref name="strength"/> as the rumble lane allows; one lasts about <see cref="RumbleLength"/>.</summary>
    public static Arbitration Rumble(HapticStrength strength)
    {
        var verdict = Request(FeedbackCategory.Rumble, (int)strength + 1, RumbleLength);
        if (verdict.Plays()) Haptics.Impact(strength);
        return verdict;
    }

    /// <summary>How long a rumble holds its lane, in real seconds.</summary>
    public const float RumbleLength = 0.12f;

    /// <summary>Frees a lane early, when its feedback was stopped before its time.</summary>
    public static void Release(FeedbackCategory category)
    {
        var state = lanes;
        state.end[(int)category] = double.NegativeInfinity;
        Claims.Drop(state.claims[(int)category]);
    }

    public static bool Plays(this Arbitration verdict) => verdict is Arbitration.Played or Arbitration.Replaced or Arbitration.Blended;

    /// <summary>The share of its force a feedback plays with under <paramref name="verdict"/>.</summary>
    public static float Force(this Arbitration verdict) => verdict switch
    {
        Arbitration.Played or Arbitration.Replaced => 1f,
        Arbitration.Blended => BlendShare,
        _ => 0f,
    };
}
