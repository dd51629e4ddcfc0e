/// <summary>
/// Lifts a piece of the screen (the level's name and star meter) up and out while the toast's banner is
/// down where it stands, in step with the banner, and lets it back as the banner leaves: the message takes
/// the title's place for its moment instead of covering the title or the board under it.
/// </summary>
public sealed class ToastGiveWay : Behaviour
{
    public Toast toast = null!;

    /// <summary>How far up the piece goes with the banner fully down, in its own units: past the screen's top.</summary>
    public float lift = 200;

    [NonSerialized] RectTransform? rect;
    [NonSerialized] Vector2 place;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        if (rect != null) place = rect.anchoredPosition;
    }

    protected override void LateUpdate()
    {
        if (rect == null) return;
        var at = place + new Vector2(0, lift * toast.shownFraction);
        if (rect.anchoredPosition != at) rect.anchoredPosition = at;
    }
}
