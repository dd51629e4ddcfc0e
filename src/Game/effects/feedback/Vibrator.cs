/// <summary>
/// Shakes its own object back and forth along the chosen local axes for <see cref="repeatTimes"/> beats
/// of <see cref="shakeInterval"/> seconds, each axis starting a fraction of a beat after the one before,
/// so the motion reads as a rattle rather than one diagonal swing. A shake is an offset over wherever the
/// object's movers put it (<see cref="ShakeOffsets"/>): shakes that overlap add up, and once the last ends
/// the object is exactly on its path. Which way each axis swings first comes from <see cref="seed"/>, so
/// a replay shakes the same. With shakes switched off it stays still.
/// </summary>
public sealed class Vibrator : Behaviour
{
    public float shakeAmount = 0.2f;
    public float shakeInterval = 0.06f;
    public int repeatTimes = 4;
    public bool ignoreTimescale = true;
    public bool _x, _y, _z;
    public int seed = 1;
    /// <summary>Runs until the last shake under way has ended.</summary>
    public TweenID callbackTween;

    /// <summary>Raised once the last of the shakes under way has ended.</summary>
    public event Action? shakeEnded;

    [NonSerialized] Action? completeCallback;
    [NonSerialized] Random? random;

    /// <summary>Lays one more shake of <paramref name="intensity"/> times <see cref="shakeAmount"/> over those under way.</summary>
    public void Shake() => Shake(1f);

    public void Shake(float intensity)
    {
        if (!FeelSwitches.shakes) return;
        int axisCount = (_x ? 1 : 0) + (_y ? 1 : 0) + (_z ? 1 : 0);
        if (axisCount == 0) return;
        random ??= new Random(seed);
        float amount = shakeAmount * intensity;
        var amplitude = new Vector3(_x ? Swing(amount) : 0, _y ? Swing(amount) : 0, _z ? Swing(amount) : 0);
        var shake = new ObjectShake(amplitude, shakeInterval, repeatTimes, shakeInterval / axisCount, ignoreTimescale);
        ShakeOffsets.current.Add(transform, shake);
        TweenExt.After(this, shake.duration, completeCallback ??= CompleteCallback)
            .setIgnoreTimeScale(ignoreTimescale)
            .setTweenId(ref callbackTween);
    }

    /// <summary>Ends every shake under way and puts the object back on its path at once.</summary>
    public void Cancel()
    {
        ShakeOffsets.current.Cancel(transform);
        callbackTween.Cancel();
    }

    float Swing(float amount) => random!.Next(2) == 0 ? amount : -amount;

    void CompleteCallback() => shakeEnded?.Invoke();

    protected override void OnDestroy() => Runtime.current.GetSystem<ShakeOffsets>()?.Cancel(transform);
}
