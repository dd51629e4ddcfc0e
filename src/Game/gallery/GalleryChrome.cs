using static GalleryLayout;

/// <summary>
/// The frame round a page, for the window's shape: the title, the page count, the notes, one button per effect
/// and the page buttons. In a wide window each button carries its effect's call under its name, right of the
/// stage; in a portrait window the stage takes a band over a column of buttons, the page buttons sit by the
/// title, and the call of the effect played last has a line of its own over the buttons. Every slot is laid
/// out before the page is built (<see cref="GalleryLayout"/>); notes and calls are wrapped to their boxes by
/// the font's real widths.
/// </summary>
public sealed class GalleryChrome
{
    const float PortraitNoteSize = 15, PortraitCallSize = 14, WideNoteSize = 20;
    // Text measured at the canvas's size is drawn a little narrower or wider at the window's: room for that.
    const float WrapSlack = 0.97f;
    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Top = new(0.5f, 1f), BottomLeft = new(0f, 0f),
        BottomRight = new(1f, 0f), BottomCentre = new(0.5f, 0f), Centre = new(0.5f, 0.5f);

    readonly bool portrait;
    readonly float canvasWidth, canvasHeight;
    readonly List<RectTransform> buttonList = new();
    Label? callLine;
    string[] calls = [];

    public GalleryChrome(bool portrait)
    {
        this.portrait = portrait;
        var reference = portrait ? portraitReference : wideReference;
        // A portrait canvas keeps the reference width, a wide one the reference height.
        (canvasWidth, canvasHeight) = portrait
            ? (reference.X, reference.X * Screen.height / Math.Max(1, Screen.width))
            : (reference.Y * Screen.width / Math.Max(1, Screen.height), reference.Y);
    }

    public IReadOnlyList<RectTransform> buttons => buttonList;

    float portraitWidth => canvasWidth - 2 * PortraitMargin;
    float buttonsTop => canvasHeight - PortraitMargin - (NumberedEffects * PortraitButtonStep - (PortraitButtonStep - PortraitButtonHeight));
    float callTop => buttonsTop - 44;
    static float bandTop => PortraitNotesTop + PortraitNoteLines * PortraitNoteSize + 16;
    float bandBottom => callTop - 8;

    /// <summary>How far below the canvas's top the stage's area begins, in canvas pixels.</summary>
    public float stageTop => portrait ? bandTop : StageInset;

    public Canvas Canvas(SceneObject holder)
    {
        var canvas = holder.AddComponent<Canvas>();
        canvas.referenceResolution = portrait ? portraitReference : wideReference;
        canvas.matchWidthOrHeight = portrait ? 0 : 1;
        return canvas;
    }

    /// <summary>The stage's screen area: beside the buttons, or the portrait band with the wide area scaled into it.</summary>
    public RectTransform StageArea(Transform canvas)
    {
        var screen = UiParts.Stretch(canvas, "Stage area");
        if (!portrait)
        {
            screen.sizeDelta = new Vector2(-(ButtonWidth + 3 * Margin), -2 * StageInset);
            screen.anchoredPosition = new Vector2((ButtonWidth + 3 * Margin) * 0.5f, 0f);
            return screen;
        }
        screen.Set(Top, Top, Centre, stageDesign, new Vector2(0, -(bandTop + bandBottom) / 2));
        float fit = MathF.Min(portraitWidth / stageDesign.X, (bandBottom - bandTop) / stageDesign.Y);
        screen.transform.localScale = new Vector3(fit, fit, 1);
        return screen;
    }

    public GalleryFraming framing => portrait
        ? new GalleryFraming(true, 1 - (bandTop + bandBottom) / canvasHeight, 2 * (bandBottom - bandTop) / canvasHeight, 2 * portraitWidth / canvasWidth, canvasWidth / canvasHeight)
        : GalleryFraming.wide;

    public void Build(Transform canvas, GalleryPage page, string pageCount, GalleryStage built, Action<int> play, Action previous, Action next)
    {
        var notes = string.Join("\n", built.notes);
        if (portrait)
        {
            Text(canvas, page.title, 24, title, TopLeft, new Vector2(PortraitMargin, -30), portraitWidth - 102, TextAnchor.MiddleLeft);
            NavButton(canvas, "←", TopRight, new Vector2(-PortraitMargin - 22 - 50, -30), new Vector2(44, 40)).onClick.AddListener(previous);
            NavButton(canvas, "→", TopRight, new Vector2(-PortraitMargin - 22, -30), new Vector2(44, 40)).onClick.AddListener(next);
            Text(canvas, pageCount, PortraitNoteSize, hint, TopLeft, new Vector2(PortraitMargin, -62), portraitWidth, TextAnchor.MiddleLeft);
            Block(canvas, notes, PortraitNoteSize, hint, PortraitNotesTop, PortraitNoteLines);
            calls = built.effects.Select(e => Wrapped(e.call, PortraitCallSize, portraitWidth)).ToArray();
            callLine = Block(canvas, calls.Length > 0 ? calls[0] : "", PortraitCallSize, call, callTop, 2);
        }
        else
        {
            Text(canvas, page.title, 40, title, TopLeft, new Vector2(Margin, -44), 700, TextAnchor.MiddleLeft);
            Text(canvas, pageCount, 20, hint, TopRight, new Vector2(-Margin, -44), 500, TextAnchor.MiddleRight);
            Block(canvas, notes, WideNoteSize, hint, 66, 2);
            NavButton(canvas, "← Previous", BottomLeft, new Vector2(Margin + 110, Margin + 28), new Vector2(220, 56)).onClick.AddListener(previous);
            NavButton(canvas, "Next →", BottomRight, new Vector2(-Margin - 110, Margin + 28), new Vector2(220, 56)).onClick.AddListener(next);
            float between = canvasWidth - 2 * (Margin + 220 + 12);
            var keys = Wrapped("← → turn pages  ·  1–9 or a click plays an effect  ·  left alone, the page plays itself", 18, between);
            Text(canvas, keys, 18, hint, BottomCentre, new Vector2(0, Margin + 28), between, TextAnchor.MiddleCenter, 56);
        }
        for (int i = 0; i < built.effects.Count; i++) EffectButton(canvas, i, built.effects[i], play);
    }

    /// <summary>Shows the call of effect <paramref name="index"/> in the portrait window's call line.</summary>
    public void ShowCall(int index)
    {
        if (callLine != null && index < calls.Length) callLine.text = calls[index];
    }

    void EffectButton(Transform canvas, int index, GalleryEffect effect, Action<int> play)
    {
        string number = index < NumberedEffects ? $"{index + 1}   " : "";
        RectTransform rect;
        if (portrait)
        {
            float top = buttonsTop + index * PortraitButtonStep;
            rect = UiParts.Rect(canvas, effect.name, TopLeft, new Vector2(portraitWidth, PortraitButtonHeight), new Vector2(PortraitMargin + portraitWidth * 0.5f, -top - PortraitButtonHeight * 0.5f));
            UiParts.Image(rect, button, 10);
            UiParts.Label(rect.transform, "Name", number + effect.name, 17, text, Centre, Vector2.Zero, portraitWidth - 24).alignment = TextAnchor.MiddleLeft;
        }
        else
        {
            float top = FirstButtonTop + index * ButtonStep;
            rect = UiParts.Rect(canvas, effect.name, TopLeft, new Vector2(ButtonWidth, ButtonHeight), new Vector2(Margin + ButtonWidth * 0.5f, -top - ButtonHeight * 0.5f));
            UiParts.Image(rect, button, 12);
            UiParts.Label(rect.transform, "Name", number + effect.name, 24, text, Centre, new Vector2(0, 10), ButtonWidth - 28).alignment = TextAnchor.MiddleLeft;
            UiParts.Label(rect.transform, "Call", effect.call, 16, call, Centre, new Vector2(0, -14), ButtonWidth - 28).alignment = TextAnchor.MiddleLeft;
        }
        rect.sceneObject.AddComponent<Button>().onClick.AddListener(() => play(index));
        buttonList.Add(rect);
    }

    static Button NavButton(Transform canvas, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiParts.Rect(canvas, caption, anchor, size, position);
        UiParts.Image(rect, button, 12);
        UiParts.Label(rect.transform, "Caption", caption, 24, text, Centre, Vector2.Zero, size.X);
        return rect.sceneObject.AddComponent<Button>();
    }

    /// <summary>Wrapped lines under one another from <paramref name="top"/>, in a box <paramref name="lines"/> lines high across the window.</summary>
    Label Block(Transform canvas, string value, float size, Color color, float top, int lines)
    {
        float margin = portrait ? PortraitMargin : Margin, width = canvasWidth - 2 * margin, height = lines * size + 6;
        var label = Text(canvas, Wrapped(value, size, width), size, color, TopLeft, new Vector2(margin, -top - height / 2), width, TextAnchor.UpperLeft, height);
        return label;
    }

    static string Wrapped(string value, float size, float width) => FontMetrics.shipped.Wrap(value, size, width * WrapSlack);

    // A label whose rectangle starts (or ends, or centres) at the given point, as its alignment says.
    static Label Text(Transform canvas, string value, float size, Color color, Vector2 anchor, Vector2 at, float width, TextAnchor alignment, float? height = null)
    {
        int horizontal = (int)alignment % 3;
        float shift = horizontal switch { 0 => width * 0.5f, 2 => -width * 0.5f, _ => 0f };
        var label = UiParts.Label(canvas, value, value, size, color, anchor, at + new Vector2(shift, 0), width);
        if (height is { } tall) label.rectTransform.sizeDelta = new Vector2(width, tall);
        label.alignment = alignment;
        return label;
    }
}
