/*
 * Sends presses that go down and up within one frame and checks that the game acts on them in the
 * very next step. Each test brings a small level to the screen in question, either a fresh level
 * or an end panel, by calling LevelManager directly and waiting for the panel. It then makes one
 * quick press and a single step. A level built anew is recognised by its view being a different
 * object from the one kept before.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>Taps and clicks shorter than a frame, the moment a screen shows: none is lost.</summary>
public class QuickTapTests
{
    /// <summary>
    /// The rectangle's x and y are its corner, so half the size is added: a button at 100 that is
    /// 40 wide is clicked at 120.
    /// </summary>
    static Vector2 CentreOf(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2);
    }

    public static TheoryData<string, bool> Starts => new()
    {
        { "tap", false },
        { "click", false },
        { "tap", true },
        { "click", true },
    };

    // Each press lands in the first frame of the level, or of the level built again by Retry.
    [Theory]
    [MemberData(nameof(Starts))]
    public void The_first_quick_press_of_a_level_starts_it_also_after_retry(string press, bool afterRetry)
    {
        using var level = new LevelFixture("H..2");
        if (afterRetry)
        {
            var first = level.view;
            LevelManager.LevelStart();
            LevelManager.LevelFail();
            // The panel need not show in the frame of the failure, so the test waits for it, but
            // for no more than 300 frames.
            Assert.True(level.host.StepUntil(() => UIManager.instance!.failPanel.activeInHierarchy, 300));
            level.host.input.QuickTap(Key.Enter);
            level.host.Step();
            // This makes sure Retry has really rebuilt the level, so that the press below falls on
            // the new one and not on the old.
            Assert.NotSame(first, level.view);
        }

        if (press == "tap") level.host.input.QuickTap(Key.UpArrow);
        else level.host.input.QuickClick(new Vector2(Screen.width / 2f, Screen.height / 2f));
        // Exactly one step: a press picked up a frame late would fail the test.
        level.host.Step();

        Assert.True(LevelManager.levelStarted);
        Assert.True(UIManager.instance!.inGamePanel.activeSelf);
    }

    /// <summary>
    /// Both end panels are paired with each of the four ways to press, which gives eight cases.
    /// </summary>
    public static TheoryData<string, string> EndPresses => new()
    {
        { "fail", "enter" },
        { "fail", "keypad enter" },
        { "fail", "click" },
        { "fail", "pad A" },
        { "win", "enter" },
        { "win", "keypad enter" },
        { "win", "click" },
        { "win", "pad A" },
    };

    [Theory]
    [MemberData(nameof(EndPresses))]
    public void A_quick_press_on_an_end_panel_presses_its_button(string end, string press)
    {
        using var level = new LevelFixture("H..2");
        var first = level.view;
        LevelManager.LevelStart();
        if (end == "win") LevelManager.LevelComplete();
        else LevelManager.LevelFail();
        var panel = end == "win" ? UIManager.instance!.winPanel : UIManager.instance!.failPanel;
        // The press must wait until the panel is active, as its button cannot take it before then.
        Assert.True(level.host.StepUntil(() => panel.activeInHierarchy, 300));
        var button = panel.GetComponentInChildren<Button>()!;

        // A click needs a place on the button, while keys and the pad are sent without one and
        // must find the button by themselves. The last arm of the switch stands for pad A.
        if (press == "click") level.host.input.QuickClick(CentreOf(button));
        else level.host.input.QuickTap(press switch { "enter" => Key.Enter, "keypad enter" => Key.KeypadEnter, _ => Key.PadSouth });
        level.host.Step();

        // Without a level loader, both buttons build the level anew.
        Assert.NotSame(first, level.view);
    }
}
