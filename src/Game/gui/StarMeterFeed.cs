/// <summary>
/// Feeds a bar with the pieces a stack carries, glided on every change, and lights the star at the
/// bar's end while the bar is full; the level's bar runs to the share of the board that earns three stars.
/// The first time the bar reaches <see cref="twoStarRatio"/>, and the first time it is full, the scene's
/// toast says so.
/// </summary>
public sealed class StarMeterFeed : Behaviour
{
    public PlayerStack stack = null!;
    public ProgressBar bar = null!;
    public ProceduralGraphic star = null!;
    public Color starLit = new(1f, 0.8f, 0.25f);
    public Color starDim = new(1f, 1f, 1f, 0.35f);
    [Range(0, 1)] public float twoStarRatio = 0.5f;
    public string[] tierMessages = ["Two-star stack!", "Three-star stack!"];

    [NonSerialized] int shown = -1;
    [NonSerialized] int tierReached;

    protected override void LateUpdate()
    {
        int count = stack.tileCount;
        if (count == shown) return;
        if (shown < 0) bar.SetProgress(count);
        else bar.AnimateProgress(count);
        shown = count;
        float ratio = bar.data.ratio;
        star.color = ratio >= 1f ? starLit : starDim;
        int tier = ratio >= 1f ? 2 : ratio >= twoStarRatio ? 1 : 0;
        if (tier <= tierReached) return;
        tierReached = tier;
        Toast.Show(tierMessages[tier - 1]);
    }
}
