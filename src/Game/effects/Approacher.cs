/// <summary>
/// Chases a target with a critically damped follow and calls back on arrival. Every setter restarts
/// the chase (jumping <see cref="startRatio"/> of the way first), so chained setters leave one chase
/// running with all their values; each returns the component for chaining.
/// </summary>
public sealed class Approacher : Behaviour
{
    public Transform? target;
    public float smoothTime = 1;
    public float stopTreshold = 0.25f;
    public float startRatio;
    public float startDelay;
    public Action? callback;
    public TweenID followTween;

    // Made with the component (a copy makes its own), so its first use in a level makes none.
    [NonSerialized] readonly Action<float> followUpdate;

    public Approacher() => followUpdate = FollowUpdate;

    public Approacher MoveTo(Transform _target, float _smoothTime, float _stopTreshold)
    {
        target = _target;
        smoothTime = _smoothTime;
        stopTreshold = _stopTreshold;
        ResetTween();
        return this;
    }

    public Approacher SetStartRatio(float ratio)
    {
        startRatio = ratio;
        ResetTween();
        return this;
    }

    public Approacher SetDelay(float delay)
    {
        startDelay = delay;
        ResetTween();
        return this;
    }

    public Approacher SetOnComplete(Action callBack)
    {
        callback = callBack;
        return this;
    }

    public void ResetTween()
    {
        followTween.Cancel();
        UpdateStartPos();
        StartTween();
    }

    public void UpdateStartPos()
    {
        if (target == null) return;
        var position = transform.position;
        transform.position = position + (target.position - position) * Math.Clamp(startRatio, 0, 1);
    }

    public void StartTween() =>
        Tweens.FollowDamp(transform, target!, smoothTime).setDelay(startDelay)
            .setOnUpdate(followUpdate).setTweenId(ref followTween);

    public void FollowUpdate(float value)
    {
        if (Vector3.Distance(transform.position, target!.position) > stopTreshold) return;
        followTween.Cancel();
        callback?.Invoke();
    }

    public void CancelTween() => followTween.Cancel();
}
