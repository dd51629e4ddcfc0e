/// <summary>Small builders for screen elements, laid out in canvas pixels (origin bottom-left, y up).</summary>
public static class UiParts
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.Set(anchor, anchor, Centre, size, position);
        return rect;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.Set(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, float cornerRadius = 0)
    {
        var image = rect.sceneObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A procedural rounded rectangle, its corners rounded by <paramref name="cornerRadius"/>; it takes no clicks.</summary>
    public static ProceduralImage Pill(RectTransform rect, Color color, float cornerRadius)
    {
        var image = rect.sceneObject.AddComponent<ProceduralImage>();
        image.drawShape = DrawShape.Rectangle;
        image.rectangle = new RectangleSettings { cornerRadius = new Vector4(cornerRadius) };
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, float width = 900)
    {
        var rect = Rect(parent, name, anchor, new Vector2(width, fontSize * 1.5f), position);
        var label = rect.sceneObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    // On the global player, which survives the scene load that a panel's button usually starts.
    static readonly Action Click = () => GameUtil.Play(GameSounds.click);

    /// <summary>The one button of every screen: a rounded block of colour with its caption in white;
    /// menus pass a smaller size and font.</summary>
    public static Button Button(Transform parent, string caption, Color color, Vector2 anchor, Vector2 position,
        Vector2? size = null, float fontSize = 48)
    {
        var extent = size ?? new Vector2(300, 96);
        var rect = Rect(parent, caption + "Button", anchor, extent, position);
        Image(rect, color, MathF.Min(30, extent.Y * 0.36f));
        Label(rect.transform, "Caption", caption, fontSize, Color.white, Centre, Vector2.Zero, extent.X);
        var button = rect.sceneObject.AddComponent<Button>();
        button.onClick.AddListener(Click);
        button.onClick.AddListener(rect.sceneObject.AddComponent<PressPunch>().onPress);
        return button;
    }
}
