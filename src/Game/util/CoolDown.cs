/// <summary>
/// A cool-down timer: <see cref="inCD"/> is true for <see cref="duration"/> seconds after <see cref="ResetCD"/>,
/// counted in real time when <see cref="unscaleTime"/> is set (so slow motion does not stretch it).
/// A new reset starts the wait over.
/// </summary>
public class CoolDown : Behaviour
{
    public float duration = 1;
    public bool inCD;
    public bool unscaleTime = true;
    public TweenID cdTween;

    // Made with the component (a copy makes its own), so its first use in a level makes none.
    [NonSerialized] readonly Action cancel;

    public CoolDown() => cancel = Cancel;

    public void ResetCD()
    {
        inCD = true;
        TweenExt.After(this, duration, cancel)
            .setIgnoreTimeScale(unscaleTime)
            .setTweenId(ref cdTween);
    }

    public void Cancel()
    {
        cdTween.Cancel();
        inCD = false;
    }
}
