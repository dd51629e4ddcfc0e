/// <summary>
/// Pops its object in each time it is shown, from a little smaller with a back-out ease, on real time,
/// so a menu over a game whose time stands still still opens smoothly.
/// </summary>
public sealed class PopIn : Behaviour
{
    [Range(0, 1)] public float from = 0.85f;
    [Range(0, 10)] public float duration = 0.25f;
    public TweenID popTween;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(from);
        Tweens.Scale(transform, Vector3.One, duration).setEase(TweenEase.OutBack).setIgnoreTimeScale(true).setTweenId(ref popTween);
    }

    // Hidden half-way, it shows at full size next time it is drawn without popping.
    protected override void OnDisable()
    {
        popTween.Cancel();
        transform.localScale = Vector3.One;
    }
}
