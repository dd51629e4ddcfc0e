using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>The top of the start panel and of play reads well in any window, stays on screen and clear of the corner button.</summary>
public class HeaderFitTests
{
    [Theory]
    [InlineData(1280, 720, 44, false)]
    [InlineData(1920, 1080, 66, false)]
    [InlineData(480, 800, 24, true)]
    [InlineData(360, 800, 18, true)]
    public void The_hint_is_large_enough_on_screen_and_clear_of_the_settings_button(int width, int height, float leastHintPixels, bool underSettings)
    {
        using var level = new LevelFixture("H...2");
        (Screen.width, Screen.height) = (width, height);
        level.host.Step(2);
        var panel = UIManager.instance!.startPanel.transform;
        var settings = Box(panel.Find("SettingsCorner")!.Find("SettingsButton")!);
        foreach (var (name, least) in new[] { ("Hint", leastHintPixels), ("LevelNumber", leastHintPixels * 36 / 44) })
        {
            var label = Box(name == "Hint" ? panel.Find("Header")!.Find(name)! : LevelNumber(panel));
            Assert.True(TextPixels(label) >= least - 0.5f, $"{name} at {width}×{height}: {TextPixels(label)} px");
            // In a wide window the two share the top row, side by side; in a narrow one the text (the middle line of its box) goes under the button.
            // The level's number faces the button from the other corner.
            if (name == "LevelNumber") Assert.True(label.xMax <= settings.xMin, $"{name} {label} meets the Settings button {settings}");
            else if (underSettings) Assert.True(label.center.Y + label.height / 3 <= settings.yMin, $"{name} {label} meets the Settings button {settings}");
        }
    }

    [Theory]
    [InlineData(1280, 720, 30, 48, 30)]
    [InlineData(480, 800, 16, 16, 16)]
    public void Corner_captions_and_the_level_title_are_large_enough_on_screen_and_apart(int width, int height, float leastCaption, float leastTitle, float leastToast)
    {
        using var level = new LevelFixture("H...2");
        (Screen.width, Screen.height) = (width, height);
        var ui = UIManager.instance!;
        ui.inGamePanel.SetActive(true);
        level.host.Step(2);
        foreach (var (panel, corner) in new[] { (ui.startPanel.transform, "Settings"), (ui.inGamePanel.transform, "Pause") })
        {
            var caption = Box(panel.Find(corner + "Corner")!.Find(corner + "Button")!.Find("Caption")!);
            Assert.True(TextPixels(caption) >= leastCaption - 0.5f, $"{corner} caption at {width}×{height}: {TextPixels(caption)} px");
            Assert.True(caption.xMin >= 0 && caption.xMax <= width && caption.yMin >= 0, $"{corner} caption {caption} leaves the {width}×{height} window");
        }
        var heading = ui.inGamePanel.transform.Find(PanelsPrefab.HeadingContent)!;
        var title = Box(heading.Find("Level")!);
        var meter = Box(heading.Find("StarMeter")!);
        var pause = Box(ui.inGamePanel.transform.Find("PauseCorner")!.Find("PauseButton")!);
        Assert.True(TextPixels(title) >= leastTitle - 0.5f, $"title at {width}×{height}: {TextPixels(title)} px");
        // The meter stays under the title's text as both grow, and both stay clear of the Pause button.
        Assert.True(meter.yMax <= title.center.Y - title.height / 3, $"star meter {meter} meets the title {title}");
        Assert.True(meter.yMin >= 0 && meter.xMin >= 0 && meter.xMax <= width, $"star meter {meter} leaves the window");
        Assert.True(meter.xMax <= pause.xMin || meter.yMax <= pause.yMin, $"star meter {meter} meets the Pause button {pause}");
        // In a wide window the title sits beside the button; in a narrow one its text goes under it.
        Assert.True(width >= 1280 || title.center.Y + title.height / 3 <= pause.yMin, $"title {title} meets the Pause button {pause}");
        Toast.Show("Two-star stack!");
        level.host.Step(45);
        var body = ui.inGamePanel.transform.Find("Toast")!.Find("Slide")!.Find("Body")!;
        Assert.True(Box(body).xMax <= pause.xMin, $"toast {Box(body)} meets the Pause button {pause}");
        var toast = Box(body.Find("Text")!);
        Assert.True(TextPixels(toast) >= leastToast - 0.5f, $"toast text at {width}×{height}: {TextPixels(toast)} px");
        // Shown, the banner comes down to the top edge in a tall window as in a wide one, not into the board.
        Assert.True(toast.yMax <= height && toast.yMin >= height - 2.5f * toast.height, $"toast text {toast} is not at the top of the {width}×{height} window");
    }

    public static TheoryData<string, int, int> DesignedLevelsInBothWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in LevelBuildList.Read("levels.txt", File.ReadAllText(Path.Combine(GameScenes.levelsDirectory, "levels.txt"))))
        foreach (var (width, height) in new[] { (1280, 720), (480, 800) })
            data.Add(name, width, height);
        return data;
    }

    /// <summary>Before the first slide the level's number and the hint stand above the board's tray, not on its far wall.</summary>
    [Theory]
    [MemberData(nameof(DesignedLevelsInBothWindows))]
    public void The_level_number_and_the_hint_stand_clear_of_the_board(string name, int width, int height)
    {
        using var host = new HeadlessHost();
        (Screen.width, Screen.height) = (width, height);
        var view = LevelScene.Build(LevelComponentTypes.reader.Read(name, File.ReadAllText(Path.Combine(GameScenes.levelsDirectory, name))));
        host.Step(2);
        var panel = UIManager.instance!.startPanel.transform;
        var tray = TrayOnScreen(view);
        foreach (var text in new[] { Box(panel.Find("Header")!.Find("Hint")!), Box(LevelNumber(panel)) })
        {
            // The text's own middle line and the half line round it: a label's box has room above and below its letters.
            float low = text.center.Y - text.height / 3;
            Assert.True(low >= tray.yMax || text.xMax <= tray.xMin || text.xMin >= tray.xMax,
                $"{name} at {width}×{height}: text {text} meets the board {tray}");
        }
    }

    static Transform LevelNumber(Transform startPanel) => startPanel.Find("LevelCorner")!.Find("LevelBadge")!.Find("LevelNumber")!;

    /// <summary>The screen box round the board's walls: one cell outside its bounding rectangle, up to their top.</summary>
    static Rect TrayOnScreen(LevelBoardView view)
    {
        var camera = Camera.main!;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var x in new[] { -1.5f, view.board.width + 0.5f })
        foreach (var z in new[] { -1.5f, view.board.depth + 0.5f })
        foreach (var y in new[] { 0f, 0.5f })
        {
            var p = camera.WorldToScreenPoint(view.origin + new Vector3(x, y, z));
            (xMin, xMax, yMin, yMax) = (MathF.Min(xMin, p.X), MathF.Max(xMax, p.X), MathF.Min(yMin, p.Y), MathF.Max(yMax, p.Y));
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    static Rect Box(Transform part) => part.sceneObject.GetComponent<RectTransform>()!.screenRect;

    // A label's box is one and a half lines high.
    static float TextPixels(Rect label) => label.height / 1.5f;
}
