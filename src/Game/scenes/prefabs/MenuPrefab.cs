/// <summary>
/// The pause menu and the settings screen, in the panels' look: a dimmed board, a white rounded card
/// with its title, and a column of the panels' buttons with a dark focus ring for the keys and pad.
/// </summary>
public static class MenuPrefab
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Ink = new(0.12f, 0.14f, 0.22f);
    static readonly Color Dim = new(0, 0, 0, 0.55f);
    static readonly Color Go = new(0.25f, 0.7f, 0.4f);
    static readonly Color Again = new(0.95f, 0.6f, 0.2f);
    static readonly Color Calm = new(0.22f, 0.5f, 0.95f);
    static readonly Color Leave = new(0.86f, 0.3f, 0.3f);
    static readonly Color Row = new(0.36f, 0.42f, 0.58f);

    const float PauseButtonHeight = 84, PauseGap = 100;
    const float RowHeight = 52, RowGap = 60, RowSpace = 8;

    /// <summary>The tallest settings card that stays inside the 720-pixel-high window the layout is made for.</summary>
    const float MostCardHeight = 690;

    public static SceneObject PauseMenu(Transform parent, GamePause pause)
    {
        // Four buttons give a card 550 high. Their centres fall at 100, 0, -100 and -200, so the
        // last one ends at -242, inside the card's foot at -275. Another button needs a larger
        // factor here and a new top.
        var (panel, card, navigation) = Card(parent, "PauseMenu", "Paused", 4 * PauseGap + 150);
        var size = new Vector2(380, PauseButtonHeight);
        var top = 2 * PauseGap - 100;
        Add(navigation, card, "Resume", Go, top, size, 40, pause.Resume);
        Add(navigation, card, "Restart level", Again, top - PauseGap, size, 40, pause.RestartLevel);
        Add(navigation, card, "Settings", Calm, top - 2 * PauseGap, size, 40, pause.OpenSettings);
        Add(navigation, card, "Quit", Leave, top - 3 * PauseGap, size, 40, GamePause.Quit);
        return panel;
    }

    public static SceneObject SettingsScreen(Transform parent, GamePause pause)
    {
        var count = global::SettingsScreen.rows.Length;
        // More rows sit closer, so the card still fits the window's height.
        var gap = MathF.Min(RowGap, (MostCardHeight - 150) / (count + 1));
        var height = (count + 1) * gap + 150;
        var (panel, card, navigation) = Card(parent, "SettingsScreen", "Settings", height);
        var screen = panel.AddComponent<SettingsScreen>();
        var size = new Vector2(560, MathF.Min(RowHeight, gap - RowSpace));
        var top = (count + 1) * gap / 2f - 45;
        for (var i = 0; i < count; i++)
        {
            var row = i;
            var button = Add(navigation, card, global::SettingsScreen.rows[i].name, Row, top - i * gap, size, 28, () => screen.Press(row));
            screen.buttons.Add(button);
            screen.captions.Add(button.transform.Find("Caption")!.sceneObject.GetComponent<Label>()!);
        }
        Add(navigation, card, "Back", Go, top - count * gap - RowSpace, size, 28, pause.CloseSettings);
        navigation.adjust = screen.Step;
        UiParts.Label(card.transform, "Version", "Stackslide " + GameVersion.text, 16, Ink with { a = 0.5f }, Centre, new Vector2(0, -height / 2f + 24), 600);
        return panel;
    }

    static (SceneObject panel, RectTransform card, MenuNavigation navigation) Card(Transform parent, string name, string title, float height)
    {
        var rect = UiParts.Stretch(parent, name);
        var panel = rect.sceneObject;
        panel.SetActive(false);
        // The dimmed board takes the pointer, so a click beside the card neither slides nor starts the level.
        UiParts.Image(rect, Dim);
        var fit = UiParts.Rect(rect.transform, "Fit", Centre, Vector2.Zero, Vector2.Zero);
        var card = UiParts.Rect(fit.transform, "Card", Centre, new Vector2(640, height), Vector2.Zero);
        var grow = fit.sceneObject.AddComponent<MenuFit>();
        grow.card = card;
        UiParts.Image(card, Color.white, 36);
        card.sceneObject.AddComponent<PopIn>();
        UiParts.Label(card.transform, "Title", title, 52, Ink, Centre, new Vector2(0, height / 2 - 56), 600);
        var navigation = panel.AddComponent<MenuNavigation>();
        var ring = UiParts.Rect(card.transform, "FocusRing", Centre, Vector2.One, Vector2.Zero);
        UiParts.Image(ring, Ink, 34).raycastTarget = false;
        navigation.ring = ring;
        return (panel, card, navigation);
    }

    /// <summary>
    /// Places the button by its centre, measured up from the card's middle, and appends it to the
    /// navigation, so the order of calls is the order of its list.
    /// </summary>
    static Button Add(MenuNavigation navigation, RectTransform card, string caption, Color color, float y, Vector2 size, float fontSize, Action onPress)
    {
        var button = UiParts.Button(card.transform, caption, color, Centre, new Vector2(0, y), size, fontSize);
        button.onClick.AddListener(onPress);
        navigation.buttons.Add(button);
        return button;
    }
}
