/// <summary>
/// A floor tile. Collecting it only hides it: its collider stays, so the board's shape never changes and
/// probes still find it. It pops back after a random delay from <see cref="spawnDelayRange"/> (never, by
/// itself, when the range starts at −1), or at once on a tiles refresh.
/// </summary>
public class SceneTile : ListenerComponent
{
    public Renderer mainRenderer = null!;
    public Collider mainCollider = null!;
    public Vector2 spawnDelayRange = new(3, 6);

    /// <summary>The pop-in; a second pop while one runs aims at the first one's scale, not at a mid-pop size.</summary>
    [NonSerialized] TweenID popTween;
    [NonSerialized] Vector3 popScale;
    [NonSerialized] Action? showUp;

    public bool notCollected => mainRenderer.enabled;
    public bool noDelayShowUp => spawnDelayRange.X == -1f;

    public void GetCollected()
    {
        mainRenderer.enabled = false;
        DelayShowUp();
    }

    public void DelayShowUp()
    {
        if (noDelayShowUp) return;
        TweenExt.After(this, GameUtil.Random(spawnDelayRange), showUp ??= ShowUp);
    }

    [ListenTo(GameEvent.TilesRefresh)]
    public void ShowUp()
    {
        mainRenderer.enabled = true;
        if (popTween.isNotTweening) popScale = transform.localScale;
        transform.ScaleTo(popScale, 0.2f)
            .startFrom(Vector3.Zero)
            .setEase(TweenEase.OutBack)
            .setOvershoot(3f)
            .setTweenId(ref popTween);
    }
}
