/// <summary>
/// The end-of-level slow motion: after <see cref="enterDelay"/> the time scale ramps to
/// <see cref="slowmoScale"/>, holds for <see cref="duration"/>, then the exit tween writes the scale
/// back to where the player had it. All of it counts real time, so it is not slowed by itself. Both tweens
/// start from the flow scale at <see cref="Play"/>, the speed play runs at under any hit-stop or pause, so a
/// blow's stillness does not stretch the exit. The newest instance wins. It asks the
/// <see cref="FeedbackArbiter"/> first: switched off, or under a deeper slow motion, it does not play. Cut
/// short (disabled, destroyed, its scene replaced, or slow motion switched off in the settings, which also
/// ends a hit-stop under way), it puts the speed back where the player had it and frees its lane, in that
/// frame: a slow motion never outlives its level or its switch.
/// </summary>
public class SlowMotion : Behaviour
{
    sealed class Slot
    {
        public SlowMotion? instance;
    }

    public static ref SlowMotion? instance => ref Runtime.State<Slot>().instance;

    [Range(0.01, 1)] public float slowmoScale = 0.1f;
    [Range(0, 60)] public float enterDelay = 0.2f;
    [Range(0, 60)] public float enterDuration = 0.1f;
    [Range(0, 60)] public float duration = 1f;
    [Range(0, 60)] public float exitDuration = 0.5f;
    public TweenID slowmoTween;

    // Made with the component, so that its first slow motion in play makes none.
    [NonSerialized] readonly Action<float> updateTimeScale;
    [NonSerialized] readonly Action finish;
    [NonSerialized] readonly Action<PlayerSettings> settingsChanged;
    [NonSerialized] readonly Claim claim;
    // Real time at which the hold at the slow scale is over; before any play, long past.
    double holdEnds = double.NegativeInfinity;

    public SlowMotion()
    {
        updateTimeScale = UpdateTimeScale;
        finish = Finish;
        settingsChanged = SettingsChanged;
        claim = new Claim(CutShort);
    }

    /// <summary>Real seconds until the hold at <see cref="slowmoScale"/> of the last <see cref="Play"/> that played is over;
    /// 0 once it is, or once cut short. The exit, which puts the speed back, does not count.</summary>
    public float holdLeft => (float)Math.Max(0, holdEnds - Time.unscaledTimeAsDouble);

    /// <summary>What the player sees is slowed (or about to be) by a slow motion.</summary>
    public bool isSlowing => holdLeft > 0;

    public static void Play() => instance?.PlaySlowMotion();

    public void PlaySlowMotion()
    {
        // The lane is held until the exit has run, however long a pause draws the slow motion out.
        if (!FeedbackArbiter.Request(FeedbackCategory.TimeScale, 1f - slowmoScale, float.PositiveInfinity, this).Plays()) return;
        TweenSeq seq = TweenExt.sequence(ref slowmoTween);
        seq.append(enterDelay);
        seq.append(Enter());
        seq.append(duration);
        seq.append(Exit());
        seq.append(TweenExt.After(this, 0f, finish).setIgnoreTimeScale(true));
        Claims.Hold(this, claim);
        holdEnds = Time.unscaledTimeAsDouble + enterDelay + enterDuration + duration;
    }

    void Finish()
    {
        Claims.Drop(claim);
        FeedbackArbiter.Release(FeedbackCategory.TimeScale);
    }

    /// <summary>Cut short: back to the player's speed at once.</summary>
    void CutShort()
    {
        holdEnds = double.NegativeInfinity;
        slowmoTween.Cancel();
        UpdateTimeScale(FeedbackArbiter.restTimeScale);
        FeedbackArbiter.Release(FeedbackCategory.TimeScale);
    }

    /// <summary>From the flow scale when it is built, at <see cref="Play"/>, to <see cref="slowmoScale"/>.</summary>
    public TweenDescr Enter() => TimeScaleTween(TimeScale.flowScale, slowmoScale, enterDuration);

    /// <summary>From the flow scale when it is built, at <see cref="Play"/> (where the player had it, unless a slow
    /// motion was already under way), to where the player had it.</summary>
    public TweenDescr Exit() => TimeScaleTween(TimeScale.flowScale, FeedbackArbiter.restTimeScale, exitDuration);

    public void UpdateTimeScale(float _value)
    {
        TimeScale.SetFlowScale(_value);
        GameUtil.UpdatePhysicsTimeScale();
    }

    TweenDescr TimeScaleTween(float from, float to, float time) =>
        TweenExt.Tween(this, from, to)
            .setOnUpdate(updateTimeScale)
            .setIgnoreTimeScale(true)
            .setTime(time);

    protected override void Awake()
    {
        if (instance != null && instance != this) Destroy(instance);
        instance = this;
    }

    protected override void OnEnable() => PlayerSettings.changed += settingsChanged;

    protected override void OnDisable() => PlayerSettings.changed -= settingsChanged;

    void SettingsChanged(PlayerSettings settings)
    {
        if (settings.slowMotion) return;
        if (TimeScale.framePause) TimeScale.EndFramePause();
        // Held from the start to the end of the exit, pauses and all.
        if (!claim.isHeld) return;
        Claims.Drop(claim);
        CutShort();
    }

    protected override void Start()
    {
        TimeScale.SetFlowScale(1f);
        GameUtil.UpdatePhysicsTimeScale();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
