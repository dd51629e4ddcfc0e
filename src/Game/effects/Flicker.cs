/// <summary>
/// Blinks a target a fixed number of times between its off look (captured when the blink begins) and
/// an on look, which the subclass defines through <see cref="StoreState"/> and <see cref="UpdateState"/>.
/// A blink flips at once (at the tween engine's next update) and then every <see cref="duration"/>
/// seconds, 2 × <see cref="times"/> flips in all, ending off; <see cref="callback"/> runs when it
/// completes and on every <see cref="Reset"/>. The completion always counts scaled time, so under slow
/// motion with <see cref="ignoreTimeScale"/> set the flips keep real time and the completion comes later.
/// With flashes switched off in the player's settings the look never flips, but the completion still comes
/// at its time, so whatever waits on a blink goes on as before; switched off mid-blink, the target takes its
/// off look in that frame and the completion keeps its time.
/// </summary>
public class Flicker : Behaviour
{
    [Range(0, 60)] public float duration = 0.1f;
    [Range(0, 1000)] public int times = 2;
    public bool resetWhenStart;
    public bool ignoreTimeScale;
    public Action? callback;
    public bool stateOn;
    public TweenID flickerTween;
    public TweenID delayTween;

    // Made with the flicker (a copy makes its own), so that its first blink in play makes none.
    [NonSerialized] readonly Action flip;
    [NonSerialized] readonly Action complete;
    [NonSerialized] readonly Action<PlayerSettings> settingsChanged;

    protected Flicker()
    {
        flip = Flip;
        complete = CallOnComplete;
        settingsChanged = SettingsChanged;
    }

    /// <summary>Repeats of the flip call after its first, immediate run.</summary>
    public int flickerTimes => 2 * times - 1;

    protected override void Start() => StoreState();

    protected override void OnEnable() => PlayerSettings.changed += settingsChanged;

    protected override void OnDisable() => PlayerSettings.changed -= settingsChanged;

    void SettingsChanged(PlayerSettings settings)
    {
        if (settings.flashes || flickerTween.isNotTweening) return;
        flickerTween.Cancel();
        stateOn = false;
        UpdateState();
    }

    /// <summary>Captures the target's current look as the off look.</summary>
    public virtual void StoreState() { }

    /// <summary>Applies the on look when <see cref="stateOn"/>, else the off look.</summary>
    public virtual void UpdateState() { }

    public void Blink()
    {
        if (resetWhenStart) Reset();
        else if (flickerTween.isTweening) return;
        if (!FeelSwitches.flashes)
        {
            if (delayTween.isNotTweening) TweenExt.After(this, flickerTimes * duration, complete).setTweenId(ref delayTween);
            return;
        }
        StoreState();
        TweenExt.Every(this, duration, flip)
            .setIgnoreTimeScale(ignoreTimeScale)
            .setRepeat(flickerTimes)
            .setOnStart(flip)
            .setTweenId(ref flickerTween);
        TweenExt.After(this, flickerTimes * duration, complete).setTweenId(ref delayTween);
    }

    public void Reset()
    {
        flickerTween.Cancel();
        delayTween.Cancel();
        stateOn = false;
        UpdateState();
        CallOnComplete();
    }

    public void Flip()
    {
        stateOn = !stateOn;
        UpdateState();
    }

    public void CallOnComplete() => callback?.Invoke();
}
