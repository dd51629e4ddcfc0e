/// <summary>
/// The in-game star meter under the level's name: a rounded bar that fills with the human's stack
/// toward the share of the board that earns three stars, a tick where two stars begin, and a star
/// at its end that lights while the bar is full.
/// </summary>
public static class StarMeterPrefab
{
    const float Width = 300, Height = 16;
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Color Track = new(0f, 0f, 0f, 0.3f);
    static readonly Color Fill = new(1f, 0.78f, 0.3f);

    public static StarMeterFeed Build(Transform panel, PlayerStack stack, int boardTiles, StarRating rating)
    {
        var outer = UiParts.Rect(panel, "StarMeter", Top, new Vector2(Width, Height), new Vector2(-14, -104));
        UiParts.Pill(outer, Track, Height / 2);
        var inner = UiParts.Rect(outer.transform, "Fill", Left, new Vector2(Width, Height), Vector2.Zero);
        inner.pivot = Left;
        UiParts.Pill(inner, Fill, Height / 2);
        float twoStars = rating.twoStarShare / rating.threeStarShare;
        UiParts.Pill(UiParts.Rect(outer.transform, "TwoStars", Left, new Vector2(3, Height + 6), new Vector2(Width * twoStars, 0)), Color.white.WithAlpha(0.8f), Height / 2);
        var star = UiParts.Rect(outer.transform, "Star", new Vector2(1f, 0.5f), new Vector2(34, 34), new Vector2(22, 0)).sceneObject.AddComponent<ProceduralImage>();
        star.drawShape = DrawShape.NStarPolygon;
        star.nStarPolygon = new NStarPolygonSettings { sideCount = 5, inset = 0.55f, cornerRadius = 2 };
        star.outlineWidth = 2;
        star.outlineColor = new Color(0.2f, 0.15f, 0.1f, 0.6f);

        var bar = outer.sceneObject.AddComponent<CanvasProgressBar>();
        (bar.outer, bar.inner) = (outer, inner);
        bar.SetMinMax(0, MathF.Max(1, MathF.Ceiling(rating.threeStarShare * boardTiles)));
        var feed = outer.sceneObject.AddComponent<StarMeterFeed>();
        (feed.stack, feed.bar, feed.star, feed.twoStarRatio) = (stack, bar, star, twoStars);
        return feed;
    }
}
