/// <summary>
/// A scene's toast: a dark rounded banner that drops from the top edge of <paramref name="panel"/>
/// (hidden one banner-height above, so just off screen) with its message in white. In a narrow window
/// the banner grows from the top edge; it is laid out as tall as it can grow, so hidden it still leaves no edge on screen.
/// </summary>
public static class ToastPrefab
{
    const float Rim = 3, Most = 1.5f;

    public static Toast Build(SceneObject owner, Transform panel, float width = 440, float height = 64)
    {
        var top = new Vector2(0.5f, 1f);
        var place = UiParts.Rect(panel, "Toast", top, new Vector2(width, height * Most), new Vector2(0, -height * Most / 2));
        // The banner slides inside a place pinned to the top edge, so it comes down to that edge in a window of any height.
        var banner = UiParts.Rect(place.transform, "Slide", new Vector2(0.5f, 0.5f), place.sizeDelta, Vector2.Zero);
        var body = UiParts.Rect(banner.transform, "Body", top, new Vector2(width, height), Vector2.Zero);
        body.pivot = top;
        var fit = body.sceneObject.AddComponent<HeaderFit>();
        (fit.most, fit.drop) = (Most, 0);
        // The card sits inside the banner with its rim, so a hidden banner leaves no edge on screen.
        var cardRect = UiParts.Rect(body.transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(width, height) - new Vector2(2 * Rim), Vector2.Zero);
        var card = UiParts.Pill(cardRect, new Color(0.1f, 0.11f, 0.16f, 0.94f), height / 2 - Rim);
        card.outlineWidth = Rim - 1;
        card.outlineColor = new Color(1f, 0.84f, 0.45f, 0.7f);
        var toast = owner.AddComponent<Toast>();
        toast.panel = banner;
        toast.label = UiParts.Label(body.transform, "Text", "", 30, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, width - 20);
        return toast;
    }
}
