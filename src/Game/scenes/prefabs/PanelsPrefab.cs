using TamrinGUI;

/// <summary>
/// The level screen: two backdrops and the start, in-game, fail and win panels on one canvas, with
/// the panel switcher and the button glue on the canvas object. Enter presses the shown end panel's button.
/// The pause menu and the settings screen lie over them all.
/// </summary>
public static class PanelsPrefab
{
    public const string Hint = "Swipe or press the arrow keys to slide";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Ink = new(0.12f, 0.14f, 0.22f);
    private static readonly Color Shadow = new(0, 0, 0, 0.35f);
    private static readonly Color Muted = new(0.42f, 0.45f, 0.55f);

    /// <summary>Where the in-game heading's name and star meter lie under the in-game panel.</summary>
    public const string HeadingContent = "Heading/Content";

    public static UIManager Build(string levelTitle, int levelNumber = 1)
    {
        // The canvas covers the screen from its creation on, so every element below is laid out
        // against the real screen and the hand's stroke ends where the marker is drawn.
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280, 720);
        root.AddComponent<CanvasFit>();
        var manager = root.AddComponent<UIManager>();
        manager.endHold = root.AddComponent<EndPanelHold>();
        var controller = root.AddComponent<UIController>();
        controller.mainManager = manager;
        var t = root.transform;

        manager.blackBG = Backdrop(t, "BlackBG", new Color(0, 0, 0, 0.55f));
        manager.whiteBG = Backdrop(t, "WhiteBG", new Color(1, 1, 1, 0.45f));
        var number = $"Level {levelNumber}";
        manager.startPanel = StartScreen(t, number);
        manager.inGamePanel = InGameScreen(t, $"{number} · {levelTitle}");
        // At the top, where the level's name makes way for it rather than the board under it; narrow enough
        // for its longest message to pass the Pause button when grown in a portrait window.
        var toast = ToastPrefab.Build(root, manager.inGamePanel.transform, 360, 64, Vector2.Zero);
        manager.inGamePanel.transform.Find(HeadingContent)!.sceneObject.AddComponent<ToastGiveWay>().toast = toast;
        // The level, then the two stacks that met, between the title and the one button.
        var (fail, failCard) = EndScreen(t, "FailPanel", "Knocked out!", "Retry", new Color(0.86f, 0.3f, 0.3f), controller.ResetLevel, 360);
        UiParts.Label(failCard.transform, "Level", number, 36, Muted, Centre, new Vector2(0, 38), 520);
        var counts = fail.AddComponent<FailCard>().counts = UiParts.Label(failCard.transform, "Counts", "", 40, Ink, Centre, new Vector2(0, -20), 520);
        counts.ReserveText(FailCard.LongestText);
        manager.failPanel = fail;
        var (win, winCard) = EndScreen(t, "WinPanel", number + " complete", "Next", new Color(0.25f, 0.7f, 0.4f), controller.NextLevel, 480);
        WinCard.Build(winCard);
        manager.winPanel = win;
        var pause = root.AddComponent<GamePause>();
        pause.controller = controller;
        pause.pauseMenu = MenuPrefab.PauseMenu(t, pause);
        pause.settingsScreen = MenuPrefab.SettingsScreen(t, pause);
        CornerButton(manager.startPanel.transform, "Settings", pause.OpenSettings);
        CornerButton(manager.inGamePanel.transform, "Pause", pause.OpenPauseMenu);
        return manager;
    }

    private static SceneObject Backdrop(Transform parent, string name, Color color)
    {
        var rect = UiParts.Stretch(parent, name);
        UiParts.Image(rect, color).raycastTarget = false;
        return rect.sceneObject;
    }

    private static SceneObject StartScreen(Transform parent, string number)
    {
        var rect = UiParts.Stretch(parent, "StartPanel");
        var panel = rect.sceneObject;
        panel.SetActive(false);
        var start = panel.AddComponent<StartPanel>();
        // The hint takes the title's slot above the board, which the camera keeps clear; lower down
        // it would cover the figures on the near row. The band holds one line only: the level's number
        // stands in the top-left corner, facing the Settings button, where under the hint it lay on the
        // board's far wall.
        var header = Heading(rect.transform, "Header");
        start.text1 = UiParts.Label(header.transform, "HintShadow", "", 44, Shadow, Top, new Vector2(3, -63));
        start.text2 = UiParts.Label(header.transform, "Hint", "", 44, Color.white, Top, new Vector2(0, -60));
        var levelCorner = Corner(rect.transform, "LevelCorner", new Vector2(0, 1), new Vector2(30, -28));
        var badge = UiParts.Rect(levelCorner.transform, "LevelBadge", Centre, CornerSize, Vector2.Zero);
        UiParts.Pill(badge, new Color(0.08f, 0.08f, 0.14f, 0.5f), CornerSize.Y / 2);
        UiParts.Label(badge.transform, "LevelNumber", number, 36, Color.white, Centre, Vector2.Zero, CornerSize.X);
        var bottom = new Vector2(0.5f, 0f);
        start.hand = HandPrefab.Build(rect.transform, bottom, new Vector2(-120, 190)).transform;
        start.handEndPos = UiParts.Rect(rect.transform, "HandEnd", bottom, new Vector2(10, 10), new Vector2(120, 190)).transform;
        start.text = Hint;
        start.SetText();
        return panel;
    }

    /// <summary>Lays the start panel's stroke over <paramref name="figure"/> along <paramref name="slide"/> (world units), wherever the camera shows it.</summary>
    public static void StrokeOver(UIManager manager, Transform figure, Vector3 slide)
    {
        var start = manager.startPanel.GetComponent<StartPanel>()!;
        start.handStartPos = UiParts.Rect(manager.startPanel.transform, "HandStart", Centre, new Vector2(10, 10), Vector2.Zero).transform;
        foreach (var placed in new[] { start.hand, start.handEndPos })
        {
            var rect = placed.sceneObject.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = Centre;
        }
        var placer = manager.sceneObject.AddComponent<StartHandPlacer>();
        placer.panel = start;
        placer.figure = figure;
        placer.slide = slide;
        placer.handHeight = HandPrefab.Height;
    }

    /// <summary>The strip along the top for a panel's text, grown in a narrow window and let down under the corner button.</summary>
    private static RectTransform Heading(Transform panel, string name)
    {
        var heading = UiParts.Rect(panel, name, Top, new Vector2(720, 150), Vector2.Zero);
        heading.pivot = Top;
        heading.sceneObject.AddComponent<HeaderFit>().drop = 100;
        return heading;
    }

    /// <summary>A small button at the top right, beside the hint or the level's name, so the mouse reaches every menu.
    /// It grows from its corner in a narrow window, inside a holder of its own so its press punch keeps its scale.</summary>
    private static void CornerButton(Transform panel, string caption, Action onPress) =>
        UiParts.Button(Corner(panel, caption + "Corner", new Vector2(1, 1), new Vector2(-30, -28)).transform, caption,
            new Color(0.36f, 0.42f, 0.58f), Centre, Vector2.Zero, CornerSize, 30).onClick.AddListener(onPress);

    private static readonly Vector2 CornerSize = new(200, 64);

    /// <summary>A holder pinned by its <paramref name="corner"/>, growing from it in a narrow window.</summary>
    private static RectTransform Corner(Transform panel, string name, Vector2 corner, Vector2 position)
    {
        var holder = UiParts.Rect(panel, name, corner, CornerSize, position);
        holder.pivot = corner;
        var fit = holder.sceneObject.AddComponent<HeaderFit>();
        (fit.most, fit.drop) = (1.5f, 0);
        return holder;
    }

    private static SceneObject InGameScreen(Transform parent, string levelTitle)
    {
        var rect = UiParts.Stretch(parent, "InGamePanel");
        rect.sceneObject.SetActive(false);
        // The star meter goes into the heading too, under the name, and grows and moves with it.
        var heading = Heading(rect.transform, "Heading");
        var content = UiParts.Stretch(heading.transform, "Content");
        UiParts.Label(content.transform, "LevelShadow", levelTitle, 48, Shadow, Top, new Vector2(3, -63));
        UiParts.Label(content.transform, "Level", levelTitle, 48, Color.white, Top, new Vector2(0, -60));
        return rect.sceneObject;
    }

    // A rounded card in the middle: the title near its top, the button near its foot, room between.
    private static (SceneObject panel, RectTransform card) EndScreen(Transform parent, string name, string title, string caption,
        Color buttonColor, Action onPress, float height)
    {
        var rect = UiParts.Stretch(parent, name);
        rect.sceneObject.SetActive(false);
        var card = UiParts.Rect(rect.transform, "Card", Centre, new Vector2(560, height), Vector2.Zero);
        UiParts.Image(card, Color.white, 36);
        UiParts.Label(card.transform, "Title", title, 56, Ink, Centre, new Vector2(0, height / 2 - 70), 520);
        var button = UiParts.Button(card.transform, caption, buttonColor, Centre, new Vector2(0, -height / 2 + 80));
        button.onClick.AddListener(onPress);
        rect.sceneObject.AddComponent<EnterKeyButton>().button = button;
        return (rect.sceneObject, card);
    }
}
