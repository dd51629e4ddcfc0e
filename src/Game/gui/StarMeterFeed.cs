/// <summary>
/// Feeds a bar with the pieces a stack carries, glided on every change, and lights its three stars as
/// they are earned: the first with the first piece (a win with any stack earns one), the second from
/// <see cref="twoStarRatio"/>, the third while the bar is full; the level's bar runs to the share of the
/// board that earns three stars. The first time the bar reaches <see cref="twoStarRatio"/>, and the
/// first time it is full, the scene's toast says so.
/// </summary>
public sealed class StarMeterFeed : Behaviour
{
    public PlayerStack stack = null!;
    public ProgressBar bar = null!;
    /// <summary>One, two and three stars, in that order.</summary>
    public ProceduralGraphic[] stars = [];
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
        int earned = count == 0 ? 0 : ratio >= 1f ? 3 : ratio >= twoStarRatio ? 2 : 1;
        for (int i = 0; i < stars.Length; i++) stars[i].color = i < earned ? starLit : starDim;
        int tier = Math.Max(0, earned - 1);
        if (tier <= tierReached) return;
        tierReached = tier;
        Toast.Show(tierMessages[tier - 1]);
    }
}
