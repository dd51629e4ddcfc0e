using static GalleryLayout;

/// <summary>
/// Shows the gallery's pages one at a time. Left and right arrows (or the two buttons at the bottom)
/// turn pages; number keys 1–9 (or a click on an effect's button) play an effect. A page left alone
/// for a few seconds plays its effects in turn, so a glance (or a screenshot) shows it alive.
/// Every page opens on an even footing: normal time, the camera in its usual place, and nothing of the
/// pages before it: what a page put at the scene's root itself (a leg's planted feet, the ropes' holder,
/// a pool's parked copies) goes with the page.
/// </summary>
public sealed class Gallery : Behaviour
{
    public const float FirstAutoplay = 0.5f;
    public const float IdleBeforeAutoplay = 4f;
    public const float AutoplayInterval = 2.5f;

    static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), BottomCentre = new(0.5f, 0f), Centre = new(0.5f, 0.5f);

    public Camera mainCamera = null!;

    /// <summary>The page to open first, by key, and with ":N" its effect N to play at once; null opens the first page.</summary>
    public string? firstPage;

    readonly List<RectTransform> buttons = new();
    readonly HashSet<Transform> sceneRoots = new();
    IReadOnlyList<GalleryPage> pages = Array.Empty<GalleryPage>();
    GalleryStage? stage;
    float idle;
    bool timeToReset;
    int requestedEffect = -1;
    int nextAutoplay;

    public int pageIndex { get; private set; }
    public GalleryPage page => pages[pageIndex];
    public IReadOnlyList<GalleryEffect> effects => stage?.effects ?? Array.Empty<GalleryEffect>();

    protected override void Start()
    {
        pages = GalleryPages.All();
        foreach (var root in Runtime.current.rootTransforms) sceneRoots.Add(root);
        var request = GalleryRequest.Parse(firstPage ?? "");
        Open(Math.Max(0, GalleryPages.IndexOf(pages, request.key)));
        requestedEffect = request.effect - 1;
    }

    /// <summary>Opens page <paramref name="index"/>, wrapping around at either end.</summary>
    public void Open(int index)
    {
        if (pages.Count == 0) return;
        ClosePage();
        buttons.Clear();
        TimeScale.ResetTimeScale();
        timeToReset = true;
        mainCamera.transform.position = cameraPosition;
        mainCamera.transform.LookAt(cameraTarget);
        mainCamera.fieldOfView = 60f;

        pageIndex = ((index % pages.Count) + pages.Count) % pages.Count;
        var pageWorld = new SceneObject("Page " + page.key);
        var pageCanvas = new SceneObject("Page canvas");
        var canvas = pageCanvas.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280, 720);
        var screen = UiParts.Stretch(pageCanvas.transform, "Stage area");
        screen.Set(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        screen.sizeDelta = new Vector2(-(ButtonWidth + 3 * Margin), -2 * StageInset);
        screen.anchoredPosition = new Vector2((ButtonWidth + 3 * Margin) * 0.5f, 0f);
        stage = new GalleryStage(pageWorld.transform, screen, mainCamera);
        page.Build(stage);
        BuildChrome(pageCanvas.transform, stage);
        idle = IdleBeforeAutoplay - FirstAutoplay;
        nextAutoplay = 0;
    }

    // Whatever is at the root and was not there when the gallery started belongs to a page; what survives
    // scene loads (the audio player, the tween clock) belongs to the run.
    void ClosePage()
    {
        var roots = Runtime.current.rootTransforms;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var go = roots[i].sceneObject;
            if (!sceneRoots.Contains(roots[i]) && !go.survivesSceneLoad && !go.isDestroying) Close(go);
        }
    }

    // Destruction waits for the frame's end; hiding first keeps the old page out of this frame's picture.
    static void Close(SceneObject? go)
    {
        if (go is null) return;
        go.SetActive(false);
        Destroy(go);
    }

    public void Next() => Open(pageIndex + 1);
    public void Previous() => Open(pageIndex - 1);

    /// <summary>Plays effect <paramref name="index"/> of the open page and nods its button.</summary>
    public void Play(int index)
    {
        if (index < 0 || index >= effects.Count) return;
        effects[index].play();
        var button = buttons[index].transform;
        button.localScale = Vector3.One;
        button.ScaleTo(new Vector3(1.04f), 0.25f).setEase(TweenEase.Punch).setIgnoreTimeScale(true);
        nextAutoplay = index + 1;
    }

    protected override void Update()
    {
        // Played here, not in Start, so that the page's own components have started first.
        if (requestedEffect >= 0)
        {
            Play(requestedEffect);
            requestedEffect = -1;
            idle = 0f;
        }
        if (Input.GetKeyDown(Key.RightArrow)) Next();
        else if (Input.GetKeyDown(Key.LeftArrow)) Previous();
        for (int i = 0; i < NumberedEffects; i++)
            if (Input.GetKeyDown(Key.Alpha1 + i) || Input.GetKeyDown(Key.Keypad1 + i)) Play(i);

        idle = Input.anyKey ? 0f : idle + Time.unscaledDeltaTime;
        if (idle < IdleBeforeAutoplay || effects.Count == 0) return;
        idle -= AutoplayInterval;
        Play(nextAutoplay % effects.Count);
    }

    // The closed page's tweens run once more this frame (its objects go at the frame's end), and one of
    // them may be writing the time scale: put it back after them.
    protected override void LateUpdate()
    {
        if (!timeToReset) return;
        timeToReset = false;
        TimeScale.ResetTimeScale();
    }

    void BuildChrome(Transform canvas, GalleryStage built)
    {
        Text(canvas, page.title, 40, GalleryLayout.title, TopLeft, new Vector2(Margin, -52), 900, TextAnchor.MiddleLeft);
        Text(canvas, $"page {pageIndex + 1} of {pages.Count}  ·  --gallery {page.key}", 20, hint, TopRight, new Vector2(-Margin, -52), 600, TextAnchor.MiddleRight);
        for (int i = 0; i < built.notes.Count; i++)
            Text(canvas, built.notes[i], 20, hint, TopLeft, new Vector2(Margin, -92 - 26 * i), 1200, TextAnchor.MiddleLeft);
        for (int i = 0; i < built.effects.Count; i++) EffectButton(canvas, i, built.effects[i]);
        NavButton(canvas, "← Previous", BottomLeft, new Vector2(Margin + 110, Margin + 28)).onClick.AddListener(Previous);
        NavButton(canvas, "Next →", BottomRight, new Vector2(-Margin - 110, Margin + 28)).onClick.AddListener(Next);
        Text(canvas, "← → turn pages  ·  1–9 or a click plays an effect  ·  left alone, the page plays itself", 18, hint, BottomCentre, new Vector2(0, Margin + 28), 760, TextAnchor.MiddleCenter);
    }

    void EffectButton(Transform canvas, int index, GalleryEffect effect)
    {
        float top = FirstButtonTop + index * ButtonStep;
        var rect = UiParts.Rect(canvas, effect.name, TopLeft, new Vector2(ButtonWidth, ButtonHeight), new Vector2(Margin + ButtonWidth * 0.5f, -top - ButtonHeight * 0.5f));
        UiParts.Image(rect, button, 12);
        string number = index < NumberedEffects ? $"{index + 1}   " : "";
        var name = UiParts.Label(rect.transform, "Name", number + effect.name, 24, text, Centre, new Vector2(0, 10), ButtonWidth - 28);
        name.alignment = TextAnchor.MiddleLeft;
        var call = UiParts.Label(rect.transform, "Call", effect.call, 16, GalleryLayout.call, Centre, new Vector2(0, -14), ButtonWidth - 28);
        call.alignment = TextAnchor.MiddleLeft;
        rect.sceneObject.AddComponent<Button>().onClick.AddListener(() => Play(index));
        buttons.Add(rect);
    }

    static Button NavButton(Transform canvas, string caption, Vector2 anchor, Vector2 position)
    {
        var rect = UiParts.Rect(canvas, caption, anchor, new Vector2(220, 56), position);
        UiParts.Image(rect, button, 12);
        UiParts.Label(rect.transform, "Caption", caption, 24, text, Centre, Vector2.Zero, 220);
        return rect.sceneObject.AddComponent<Button>();
    }

    // A label whose rectangle starts (or ends, or centres) at the given point, as its alignment says.
    static void Text(Transform canvas, string value, float size, Color color, Vector2 anchor, Vector2 at, float width, TextAnchor alignment)
    {
        float shift = alignment switch { TextAnchor.MiddleLeft => width * 0.5f, TextAnchor.MiddleRight => -width * 0.5f, _ => 0f };
        var label = UiParts.Label(canvas, value, value, size, color, anchor, at + new Vector2(shift, 0), width);
        label.alignment = alignment;
    }
}
