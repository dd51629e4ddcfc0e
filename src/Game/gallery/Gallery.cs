using static GalleryLayout;

/// <summary>
/// Shows the gallery's pages one at a time, laid out for the window's shape (<see cref="GalleryChrome"/>). Left and right arrows (or the two buttons at the bottom)
/// turn pages; number keys 1–9 (or a click on an effect's button) play an effect. A page plays its first
/// effect as it opens and, left alone, the others in turn, so a glance (or a screenshot) shows it alive.
/// Every page opens on an even footing: normal time, the camera in its usual place, and nothing of the
/// pages before it: what a page put at the scene's root itself (a leg's planted feet, the ropes' holder,
/// a pool's parked copies) goes with the page.
/// </summary>
public sealed class Gallery : Behaviour
{
    public const float IdleBeforeAutoplay = 4f;
    public const float AutoplayInterval = 2.5f;

    public Camera mainCamera = null!;

    /// <summary>The page to open first, by key, and with ":N" its effect N to play at once; null opens the first page.</summary>
    public string? firstPage;

    readonly HashSet<Transform> sceneRoots = new();
    IReadOnlyList<GalleryPage> pages = Array.Empty<GalleryPage>();
    GalleryStage? stage;
    GalleryChrome? chrome;
    (int width, int height) builtFor;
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
        if (request.effect > 0) requestedEffect = request.effect - 1;
    }

    /// <summary>Opens page <paramref name="index"/>, wrapping around at either end.</summary>
    public void Open(int index)
    {
        if (pages.Count == 0) return;
        ClosePage();
        TimeScale.ResetTimeScale();
        timeToReset = true;
        builtFor = (Screen.width, Screen.height);

        pageIndex = ((index % pages.Count) + pages.Count) % pages.Count;
        var pageWorld = new SceneObject("Page " + page.key);
        var pageCanvas = new SceneObject("Page canvas");
        chrome = new GalleryChrome(GalleryLayout.portrait);
        chrome.Canvas(pageCanvas);
        stage = new GalleryStage(pageWorld.transform, chrome.StageArea(pageCanvas.transform), mainCamera, chrome.framing, chrome.stageTop);
        page.Build(stage);
        chrome.Build(pageCanvas.transform, page, $"page {pageIndex + 1} of {pages.Count}  ·  --gallery {page.key}", stage, Play, Previous, Next);
        requestedEffect = 0;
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
        chrome!.ShowCall(index);
        var button = chrome.buttons[index].transform;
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
            idle = IdleBeforeAutoplay - AutoplayInterval;
        }
        // A page is laid out for the window it opened in: a window turned or resized gets it laid out anew.
        if (builtFor != (Screen.width, Screen.height)) Open(pageIndex);
        if (Input.GetKeyDown(Key.RightArrow)) Next();
        else if (Input.GetKeyDown(Key.LeftArrow)) Previous();
        for (int i = 0; i < NumberedEffects; i++)
            if (Input.GetKeyDown(Key.Alpha1 + i) || Input.GetKeyDown(Key.Keypad1 + i)) Play(i);

        // Typing into a field is no idling, though its keys press nothing else.
        idle = Input.anyKey || Input.keyboardTaken ? 0f : idle + Time.unscaledDeltaTime;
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
}
