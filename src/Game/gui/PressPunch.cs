/// <summary>A button's answer to a press, by pointer, key or pad: it dips to 95 % and springs back, on real time.</summary>
public sealed class PressPunch : Behaviour
{
    [Range(0, 1)] public float depth = 0.95f;
    [Range(0, 10)] public float duration = 0.16f;
    public TweenID punchTween;

    [NonSerialized] Action? play;

    public Action onPress => play ??= Punch;

    void Punch()
    {
        transform.localScale = new Vector3(depth);
        Tweens.Scale(transform, Vector3.One, duration).setEase(TweenEase.OutBack).setIgnoreTimeScale(true).setTweenId(ref punchTween);
    }

    protected override void OnDisable()
    {
        punchTween.Cancel();
        transform.localScale = Vector3.One;
    }
}
