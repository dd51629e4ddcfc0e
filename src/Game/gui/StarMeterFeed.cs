/// <summary>
/// Feeds a bar with the pieces a stack carries, glided on every change, and lights the star at the
/// bar's end while the bar is full; the level's bar runs to the share of the board that earns three stars.
/// </summary>
public sealed class StarMeterFeed : Behaviour
{
    public PlayerStack stack = null!;
    public ProgressBar bar = null!;
    public ProceduralGraphic star = null!;
    public Color starLit = new(1f, 0.8f, 0.25f);
    public Color starDim = new(1f, 1f, 1f, 0.35f);

    [NonSerialized] int shown = -1;

    protected override void LateUpdate()
    {
        int count = stack.tileCount;
        if (count == shown) return;
        if (shown < 0) bar.SetProgress(count);
        else bar.AnimateProgress(count);
        shown = count;
        star.color = bar.data.ratio >= 1f ? starLit : starDim;
    }
}
