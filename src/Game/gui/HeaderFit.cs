/// <summary>
/// Grows a piece of the screen (a header, a corner button) in a window narrower than the layout it was
/// made for, as far as the window's height would have it grow, up to <see cref="most"/> times and only
/// while its width stays inside the window, so its text stays readable in a portrait window. It grows
/// about its pivot, so a piece pinned by its corner stays on screen. Grown, it moves down by
/// <see cref="drop"/> canvas pixels for each whole size it gains, clear of the corner buttons beside it.
/// In a wide window it keeps its size and place.
/// </summary>
public sealed class HeaderFit : Behaviour
{
    [Range(1, 4)] public float most = 2f;
    public float drop = 60f;

    [NonSerialized] Canvas? canvas;
    [NonSerialized] RectTransform? rect;
    [NonSerialized] Vector2 place;

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>();
        rect = GetComponent<RectTransform>();
        if (rect != null) place = rect.anchoredPosition;
    }

    protected override void Update()
    {
        if (canvas == null || rect == null) return;
        float scale = canvas.scaleFactor;
        float width = rect.sizeDelta.X * scale;
        if (scale <= 0 || width <= 0) return;
        float byHeight = Screen.height / canvas.referenceResolution.Y / scale;
        float grow = Math.Clamp(MathF.Min(byHeight, 0.94f * Screen.width / width), 1f, most);
        // Written only when the window changed it: a scale written marks the whole piece stale again.
        var size = new Vector3(grow);
        if (transform.localScale != size) transform.localScale = size;
        var at = place - new Vector2(0, drop * (grow - 1));
        if (rect.anchoredPosition != at) rect.anchoredPosition = at;
    }
}
