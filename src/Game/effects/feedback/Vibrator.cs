/// <summary>
/// Shakes its own object back and forth along the chosen local axes for <see cref="repeatTimes"/> beats
/// of <see cref="shakeInterval"/> seconds, each axis starting a fraction of a beat after the one before,
/// so the motion reads as a rattle rather than one diagonal swing. Every beat ends where it began.
/// With shakes switched off it stays still.
/// </summary>
public sealed class Vibrator : Behaviour
{
    public float shakeAmount = 0.2f;
    public float shakeInterval = 0.06f;
    public int repeatTimes = 4;
    public bool ignoreTimescale = true;
    public bool _x, _y, _z;
    public TweenID shakeTweenX, shakeTweenY, shakeTweenZ;
    public TweenID callbackTween;
    public int idx;
    public int axisCount;

    [NonSerialized] Action? completeCallback;

    /// <summary>The start delay of the next axis; each read moves on to the next.</summary>
    public float newDelay => shakeInterval * idx++ / axisCount;

    public void Shake()
    {
        Cancel();
        if (!FeelSwitches.shakes) return;
        UpdateAxisAndIndex();
        if (_x) ShakeX().setDelay(newDelay);
        if (_y) ShakeY().setDelay(newDelay);
        if (_z) ShakeZ().setDelay(newDelay);
        if (axisCount > 0) UpdateCallback();
    }

    public void Cancel()
    {
        shakeTweenX.SkipToEnd();
        shakeTweenY.SkipToEnd();
        shakeTweenZ.SkipToEnd();
        callbackTween.Cancel();
    }

    public void UpdateAxisAndIndex()
    {
        idx = 0;
        axisCount = (_x ? 1 : 0) + (_y ? 1 : 0) + (_z ? 1 : 0);
    }

    public TweenDescr ShakeX() => Beat(TweenExt.MoveLocalByX(sceneObject, shakeAmount, shakeInterval)).setTweenId(ref shakeTweenX);
    public TweenDescr ShakeY() => Beat(TweenExt.MoveLocalByY(sceneObject, shakeAmount, shakeInterval)).setTweenId(ref shakeTweenY);
    public TweenDescr ShakeZ() => Beat(TweenExt.MoveLocalByZ(sceneObject, shakeAmount, shakeInterval)).setTweenId(ref shakeTweenZ);

    public void UpdateCallback() =>
        TweenExt.After(this, shakeInterval * repeatTimes + newDelay, completeCallback ??= CompleteCallback)
            .setIgnoreTimeScale(ignoreTimescale)
            .setTweenId(ref callbackTween);

    public void CompleteCallback() => System.Diagnostics.Debug.WriteLine("CompleteCallback");

    TweenDescr Beat(TweenDescr move) => move.setEase(TweenEase.Shake).setRepeat(repeatTimes).setIgnoreTimeScale(ignoreTimescale);
}
