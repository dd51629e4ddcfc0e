/// <summary>
/// A scene's toast: a dark rounded banner that comes to rest with its top edge at <c>rest</c> from the top
/// edge of its panel and hides far enough up to be off screen, with its message in white. In a narrow
/// window it grows from its top edge. Built first among the panel's children, it passes behind whatever
/// else the panel draws there.
/// </summary>
public static class ToastPrefab
{
    const float Rim = 3, Most = 1.5f;

    public static Toast Build(SceneObject owner, Transform panel, float width = 440, float height = 64, Vector2 rest = default)
    {
        var top = new Vector2(0.5f, 1f);
        // Hidden, the banner is one slide's height up: enough that its lower edge clears the panel's top
        // at every size it may grow to, from wherever it rests.
        float reach = MathF.Max(height * Most, height - rest.Y);
        var place = UiParts.Rect(panel, "Toast", top, new Vector2(width, reach), rest);
        place.pivot = top;
        place.transform.SetAsFirstSibling();
        var fit = place.sceneObject.AddComponent<HeaderFit>();
        (fit.most, fit.drop) = (Most, 0);
        var banner = UiParts.Rect(place.transform, "Slide", new Vector2(0.5f, 0.5f), place.sizeDelta, Vector2.Zero);
        var body = UiParts.Rect(banner.transform, "Body", top, new Vector2(width, height), Vector2.Zero);
        body.pivot = top;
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
