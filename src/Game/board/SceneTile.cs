/// <summary>
/// A floor tile. Collecting it only hides it: its collider stays, so the board's shape never changes and
/// probes still find it. It pops back after a random delay from <see cref="spawnDelayRange"/> (never, by
/// itself, when the range starts at −1), or at once on a tiles refresh.
/// </summary>
public class SceneTile : ListenerComponent
{
    public Renderer mainRenderer = null!;
    public Collider mainCollider = null!;
    static readonly Vector2 DefaultSpawnDelayRange = new(3, 6);
    [Range(-1, 3600)] public Vector2 spawnDelayRange = DefaultSpawnDelayRange;

    /// <summary>Rings shown where a tile comes back by its own timer, so the player sees new floor to collect.</summary>
    public BlipPool? popBlips;

    /// <summary>The pop-in; a second pop while one runs aims at the first one's scale, not at a mid-pop size.</summary>
    [NonSerialized] TweenID popTween;
    [NonSerialized] Vector3 popScale;
    // Shared by every tile, the tile passed as the call's argument: a board of a thousand tiles makes none
    // at its load, and a tile's first return in play makes none either.
    static readonly Action<object?> popBackOf = tile => ((SceneTile)tile!).PopBack();
    static readonly Action<object?> ringUpOf = tile => ((SceneTile)tile!).RingUp();

    /// <summary>What a pool of tiles runs on each tile it takes back: shown again, returning on the usual timer, and no
    /// level's rings (its pop and timed return, owned by the tile, end with the level).</summary>
    internal static readonly Action<SceneObject> putRight = go =>
    {
        var tile = go.GetComponent<SceneTile>()!;
        tile.mainRenderer.enabled = true;
        tile.spawnDelayRange = DefaultSpawnDelayRange;
        tile.popBlips = null;
    };

    /// <summary>Length of the pop-in, whose overshoot lifts the top face for that long.</summary>
    public const float PopTime = 0.2f;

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
        TweenExt.After(this, GameUtil.Random(spawnDelayRange), popBackOf, this);
    }

    /// <summary>The timed return: the tile pops in, and as it lands a ring opens on its top face.</summary>
    public void PopBack()
    {
        ShowUp();
        if (popBlips != null) TweenExt.After(this, PopTime, ringUpOf, this);
    }

    void RingUp() => popBlips?.PlayAt(transform.position + new Vector3(0, transform.localScale.Y * 0.5f, 0));

    [ListenTo(GameEvent.TilesRefresh)]
    public void ShowUp()
    {
        mainRenderer.enabled = true;
        if (popTween.isNotTweening) popScale = transform.localScale;
        transform.ScaleTo(popScale, PopTime)
            .startFrom(Vector3.Zero)
            .setEase(TweenEase.OutBack)
            .setOvershoot(3f)
            .setTweenId(ref popTween);
    }
}
