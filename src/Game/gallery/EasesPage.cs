/// <summary>Every ease drawn as its curve, time to the right and the share of the way up, with a dot that runs it.</summary>
public sealed class EasesPage : GalleryPage
{
    const int Columns = 6, CurveDots = 24;
    static readonly Vector2 cellSize = new(110, 80), plotSize = new(92, 54);
    // The share of the way shown, below 0 and past 1, so overshoots, elastics, shakes and punches stay inside.
    const float Lowest = -1f, Highest = 1.6f;
    static readonly Color cellColor = new(1, 1, 1, 0.05f), lineColor = new(1, 1, 1, 0.15f), curveColor = new(0.4f, 0.75f, 1f), runnerColor = new(1f, 0.8f, 0.35f);
    static readonly TweenEase[] eases = Enum.GetValues<TweenEase>();

    public override string title => "Every ease";
    public override string key => "eases";
    public override int order => 11;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Each curve runs left to right over the tween's time; its height is the share of the way, the faint lines 0 and 1.");
        var runners = new RectTransform[eases.Length];
        for (int i = 0; i < eases.Length; i++) runners[i] = Cell(stage, eases[i], new Vector2(-312 + 116 * (i % Columns), 200 - 84 * (i / Columns)));

        stage.Effect("Run every ease", "Easing.Evaluate(ease, t)  // what setEase(ease) makes of a tween's time", () =>
        {
            for (int i = 0; i < eases.Length; i++)
            {
                var runner = runners[i];
                var ease = eases[i];
                TweenExt.Tween(runner, 0f, 1f).setTime(1.5f).setOnUpdate(t => runner.anchoredPosition = Plot(t, Easing.Evaluate(ease, t)));
            }
        });
    }

    static RectTransform Cell(GalleryStage stage, TweenEase ease, Vector2 position)
    {
        var cell = UiParts.Rect(stage.screen.transform, ease.ToString(), new Vector2(0.5f, 0.5f), cellSize, position);
        UiParts.Pill(cell, cellColor, 8);
        UiParts.Label(cell.transform, "Name", ease.ToString(), 13, new Color(0.85f, 0.87f, 0.92f), new Vector2(0.5f, 1f), new Vector2(0, -10), cellSize.X);
        foreach (float share in (ReadOnlySpan<float>)[0f, 1f])
            UiParts.Pill(UiParts.Rect(cell.transform, "Line", new Vector2(0.5f, 0.5f), new Vector2(plotSize.X, 1), Plot(0.5f, share)), lineColor, 0);
        for (int d = 0; d < CurveDots; d++)
        {
            float t = d / (CurveDots - 1f);
            Dot(cell, curveColor, 3, Plot(t, Easing.Evaluate(ease, t)));
        }
        return Dot(cell, runnerColor, 8, Plot(0, Easing.Evaluate(ease, 0)));
    }

    static RectTransform Dot(RectTransform cell, Color color, float size, Vector2 position)
    {
        var dot = UiParts.Rect(cell.transform, "Dot", new Vector2(0.5f, 0.5f), new Vector2(size), position);
        UiParts.Pill(dot, color, size / 2);
        return dot;
    }

    // Where a moment and a share of the way sit in a cell, from its centre (the plot a little below it, under the name).
    static Vector2 Plot(float t, float share) => new(
        (t - 0.5f) * plotSize.X,
        -9 + (Math.Clamp(share, Lowest, Highest) - (Lowest + Highest) / 2) / (Highest - Lowest) * plotSize.Y);
}
