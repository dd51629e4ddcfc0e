/// <summary>
/// Where the gallery's chrome sits: on the 1280×720 reference canvas in a wide window, and on a 480-wide
/// canvas in a portrait one (narrower than <see cref="PortraitBelowAspect"/> times its height), where the
/// stage takes a band above a single column of buttons. Either way every page's slots are laid out
/// before it is built: two lines of notes (four in portrait) and nine effects.
/// </summary>
public static class GalleryLayout
{
    public const float ButtonWidth = 520f;
    public const float ButtonHeight = 52f;
    public const float ButtonStep = 57f;
    public const float Margin = 24f;
    public const float FirstButtonTop = 124f;
    public const int NumberedEffects = 9;

    /// <summary>The stage area keeps this far from the top (the title and notes) and the bottom (the page buttons).</summary>
    public const float StageInset = 100f;

    public const float PortraitBelowAspect = 1.2f;
    public static readonly Vector2 wideReference = new(1280, 720);
    public static readonly Vector2 portraitReference = new(480, 800);

    /// <summary>What a page lays its screen things out in: the wide stage area at 1280×720, scaled to fit the portrait band.</summary>
    public static readonly Vector2 stageDesign = new(wideReference.X - (ButtonWidth + 3 * Margin), wideReference.Y - 2 * StageInset);

    public const float PortraitMargin = 16f;
    public const float PortraitButtonHeight = 30f;
    public const float PortraitButtonStep = 34f;
    public const float PortraitNotesTop = 80f;
    public const int PortraitNoteLines = 4;

    public static readonly Color background = new(0.14f, 0.15f, 0.2f);
    public static readonly Color button = new(0.22f, 0.25f, 0.33f);
    public static readonly Color buttonLit = new(0.36f, 0.42f, 0.6f);
    public static readonly Color title = new(1f, 0.84f, 0.45f);
    public static readonly Color text = Color.white;
    public static readonly Color call = new(0.68f, 0.8f, 0.95f);
    public static readonly Color hint = new(0.62f, 0.64f, 0.72f);

    /// <summary>The camera looks a little left of the stage's centre, so the stage sits right of the buttons.</summary>
    public static readonly Vector3 cameraPosition = new(-2.2f, 5.2f, -5f);
    public static readonly Vector3 cameraTarget = new(-2.2f, 0f, 0.9f);

    public static bool portrait => Screen.width < PortraitBelowAspect * Screen.height;
}
