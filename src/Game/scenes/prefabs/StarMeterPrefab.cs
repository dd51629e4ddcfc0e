/// <summary>
/// The in-game star meter under the level's name: a rounded bar that fills with the human's stack
/// toward the share of the board that earns three stars, with a place for each of the three stars on
/// it: at its start, where two stars begin and at its end, each lit once earned.
/// </summary>
public static class StarMeterPrefab
{
    const float Width = 300, Height = 16, StarSize = 32;
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Color Track = new(0f, 0f, 0f, 0.3f);
    static readonly Color Fill = new(1f, 0.78f, 0.3f);

    public static StarMeterFeed Build(Transform panel, PlayerStack stack, int boardTiles, StarRating rating)
    {
        var outer = UiParts.Rect(panel, "StarMeter", Top, new Vector2(Width, Height), new Vector2(0, -104));
        UiParts.Pill(outer, Track, Height / 2);
        var inner = UiParts.Rect(outer.transform, "Fill", Left, new Vector2(Width, Height), Vector2.Zero);
        inner.pivot = Left;
        UiParts.Pill(inner, Fill, Height / 2);
        float twoStars = rating.twoStarShare / rating.threeStarShare;
        var stars = new ProceduralGraphic[3];
        float[] at = [0, twoStars, 1];
        for (int i = 0; i < stars.Length; i++) stars[i] = Star(outer.transform, i + 1, Width * at[i]);

        var bar = outer.sceneObject.AddComponent<CanvasProgressBar>();
        (bar.outer, bar.inner) = (outer, inner);
        bar.SetMinMax(0, MathF.Max(1, MathF.Ceiling(rating.threeStarShare * boardTiles)));
        var feed = outer.sceneObject.AddComponent<StarMeterFeed>();
        (feed.stack, feed.bar, feed.stars, feed.twoStarRatio) = (stack, bar, stars, twoStars);
        return feed;
    }

    static ProceduralImage Star(Transform bar, int number, float x)
    {
        var star = UiParts.Rect(bar, "Star" + number, Left, new Vector2(StarSize, StarSize), new Vector2(x, 0)).sceneObject.AddComponent<ProceduralImage>();
        star.drawShape = DrawShape.NStarPolygon;
        star.nStarPolygon = new NStarPolygonSettings { sideCount = 5, inset = 0.55f, cornerRadius = 2 };
        star.outlineWidth = 2;
        star.outlineColor = new Color(0.2f, 0.15f, 0.1f, 0.6f);
        star.raycastTarget = false;
        return star;
    }
}
