/// <summary>
/// The end-of-level slow motion: after <see cref="enterDelay"/> the time scale ramps to
/// <see cref="slowmoScale"/>, holds for <see cref="duration"/>, then the exit tween writes the scale
/// back to where the player had it. All of it counts real time, so it is not slowed by itself. The newest
/// instance wins. It asks the <see cref="FeedbackArbiter"/> first: switched off, or under a deeper slow
/// motion, it does not play.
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

    Action<float>? updateTimeScale;
    Action? releaseLane;

    public static void Play() => instance?._Play();

    public void _Play()
    {
        // The lane is held until the exit has run, however long a pause draws the slow motion out.
        if (!FeedbackArbiter.Request(FeedbackCategory.TimeScale, 1f - slowmoScale, float.PositiveInfinity).Plays()) return;
        TweenSeq seq = TweenExt.sequence(ref slowmoTween);
        seq.append(enterDelay);
        seq.append(Enter());
        seq.append(duration);
        seq.append(Exit());
        seq.append(TweenExt.After(this, 0f, releaseLane ??= ReleaseLane).setIgnoreTimeScale(true));
    }

    static void ReleaseLane() => FeedbackArbiter.Release(FeedbackCategory.TimeScale);

    public TweenDescr Enter() => TimeScaleTween(Time.timeScale, slowmoScale, enterDuration);

    /// <summary>Runs from the time scale at the moment it is built, which is usually where the player had it, to where the player had it.</summary>
    public TweenDescr Exit() => TimeScaleTween(Time.timeScale, FeedbackArbiter.restTimeScale, exitDuration);

    public void UpdateTimeScale(float _value)
    {
        TimeScale.SetFlowScale(_value);
        GameUtil.UpdatePhysicsTimeScale();
    }

    TweenDescr TimeScaleTween(float from, float to, float time) =>
        TweenExt.Tween(this, from, to)
            .setOnUpdate(updateTimeScale ??= UpdateTimeScale)
            .setIgnoreTimeScale(true)
            .setTime(time);

    protected override void Awake()
    {
        if (instance != null && instance != this) Destroy(instance);
        instance = this;
    }

    protected override void Start()
    {
        TimeScale.SetFlowScale(1f);
        GameUtil.UpdatePhysicsTimeScale();
    }

    protected override void OnDestroy()
    {
        if (slowmoTween.isTweening) ReleaseLane();
        slowmoTween.Cancel();
        if (instance == this) instance = null;
    }
}
