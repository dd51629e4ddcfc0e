/// <summary>
/// Shakes its own object back and forth along the chosen local axes for <see cref="repeatTimes"/> beats
/// of <see cref="shakeInterval"/> seconds, each axis starting a fraction of a beat after the one before,
/// so the motion reads as a rattle rather than one diagonal swing. A shake is an offset over wherever the
/// object's movers put it (<see cref="ShakeOffsets"/>): shakes that overlap add up, and once the last ends
/// the object is exactly on its path. Which way each axis swings first comes from <see cref="seed"/>, so
/// a replay shakes the same. With shakes switched off it stays still; switched off mid-shake, it is back on
/// its path in that frame, and <see cref="shakeEnded"/> still comes when the shake would have ended.
/// <para>
/// Each axis's shake is laid at once, with its start delay, and comes with a tween that runs through its
/// beats (<see cref="ShakeX"/>, held in <see cref="shakeTweenX"/> and its kin), so the handle says whether
/// the axis still shakes. A handle holds its axis's newest shake; an earlier one still under way runs on
/// beneath it, since shakes add up.
/// </para>
/// </summary>
public sealed class Vibrator : Behaviour
{
    public float shakeAmount = 0.2f;
    public float shakeInterval = 0.06f;
    public int repeatTimes = 4;
    public bool ignoreTimescale = true;
    public bool shakeX, shakeY, shakeZ;
    public int seed = 1;
    public TweenID shakeTweenX, shakeTweenY, shakeTweenZ;
    /// <summary>Runs until the last shake under way has ended.</summary>
    public TweenID callbackTween;
    /// <summary>Counts the axes started in this shake, to stagger them.</summary>
    public int idx;
    /// <summary>The axes enabled when the shake began.</summary>
    public int axisCount;

    /// <summary>Raised once the last of the shakes under way has ended.</summary>
    public event Action? shakeEnded;

    // Made with the component (a copy makes its own), so its first shake in a level makes none.
    [NonSerialized] readonly Action completeCallback;
    [NonSerialized] Action<PlayerSettings>? settingsChanged;
    [NonSerialized] Random? random;
    [NonSerialized] int seededWith;

    public Vibrator() => completeCallback = CompleteCallback;

    // The generator is made as the level starts, so the first shake in play makes none; a seed set after
    // that makes it again at the next shake, so the shakes follow the seed given.
    protected override void Start() => _ = Seed();

    Random Seed()
    {
        seededWith = seed;
        return random = new Random(seed);
    }

    /// <summary>The start delay of the next axis (a share of a beat per axis started before it); each read moves on to the next.</summary>
    public float newDelay => axisCount == 0 ? 0f : shakeInterval * idx++ / axisCount;

    /// <summary>Lays one more shake of <paramref name="intensity"/> times <see cref="shakeAmount"/> over those under way.</summary>
    public void Shake() => Shake(1f);

    public void Shake(float intensity)
    {
        if (!FeelSwitches.shakes) return;
        UpdateAxisAndIndex();
        if (axisCount == 0) return;
        if (shakeX) ShakeAxis(0, intensity, newDelay, ref shakeTweenX);
        if (shakeY) ShakeAxis(1, intensity, newDelay, ref shakeTweenY);
        if (shakeZ) ShakeAxis(2, intensity, newDelay, ref shakeTweenZ);
        UpdateCallback();
    }

    /// <summary>Ends every shake under way and puts the object back on its path at once.</summary>
    public void Cancel()
    {
        shakeTweenX.Cancel();
        shakeTweenY.Cancel();
        shakeTweenZ.Cancel();
        ShakeOffsets.current.Cancel(transform);
        callbackTween.Cancel();
    }

    /// <summary>Starts counting the axes of a new shake.</summary>
    public void UpdateAxisAndIndex()
    {
        idx = 0;
        axisCount = (shakeX ? 1 : 0) + (shakeY ? 1 : 0) + (shakeZ ? 1 : 0);
    }

    /// <summary>
    /// Shakes the local X axis for <see cref="repeatTimes"/> beats after <paramref name="delay"/> seconds; the
    /// returned tween runs through those beats. The offset is laid now, so a later start is given here: a
    /// delay set on the tween afterwards would hold back the tween but not the shake.
    /// </summary>
    public TweenDescr ShakeX(float delay = 0f) => ShakeAxis(0, 1f, delay, ref shakeTweenX);
    public TweenDescr ShakeY(float delay = 0f) => ShakeAxis(1, 1f, delay, ref shakeTweenY);
    public TweenDescr ShakeZ(float delay = 0f) => ShakeAxis(2, 1f, delay, ref shakeTweenZ);

    /// <summary>Calls the end of the shake a share of a beat after the last axis started (<see cref="newDelay"/>) has ended.</summary>
    public void UpdateCallback() =>
        TweenExt.After(this, shakeInterval * repeatTimes + newDelay, completeCallback)
            .setIgnoreTimeScale(ignoreTimescale)
            .setTweenId(ref callbackTween);

    public void CompleteCallback() => shakeEnded?.Invoke();

    static readonly Action beat = static () => { };

    TweenDescr ShakeAxis(int axis, float intensity, float delay, ref TweenID handle)
    {
        var random = this.random == null || seededWith != seed ? Seed() : this.random;
        var amplitude = Vector3.Zero;
        amplitude[axis] = random.Next(2) == 0 ? shakeAmount * intensity : -shakeAmount * intensity;
        if (FeelSwitches.shakes) ShakeOffsets.current.Add(transform, new ObjectShake(amplitude, shakeInterval, repeatTimes, 0f, ignoreTimescale), delay);
        // One run per beat, so the tween counts the beats the offset swings through.
        var tween = TweenExt.After(this, shakeInterval, beat)
            .setRepeat(repeatTimes)
            .setDelay(delay)
            .setIgnoreTimeScale(ignoreTimescale);
        handle = tween.id;
        return tween;
    }

    protected override void OnEnable() => PlayerSettings.changed += settingsChanged ??= SettingsChanged;

    protected override void OnDisable() => PlayerSettings.changed -= settingsChanged;

    void SettingsChanged(PlayerSettings settings)
    {
        if (settings.cameraShake) return;
        shakeTweenX.Cancel();
        shakeTweenY.Cancel();
        shakeTweenZ.Cancel();
        Runtime.current.GetSystem<ShakeOffsets>()?.Cancel(transform);
    }

    protected override void OnDestroy() => Runtime.current.GetSystem<ShakeOffsets>()?.Cancel(transform);
}
