/*
 * Builds the game's panels with PanelsPrefab in a headless host and checks them as a player would
 * meet them. Each test makes its own host and steps it before looking, so that the new components
 * have had a frame to run. The tests then drive the panels through the manager's Show methods, key
 * taps or a change of window size. They read back callback counts, label texts, the hand's
 * position, and screen rectangles or the canvas size.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

public class PanelsPrefabTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterPressesTheShownEndPanelsButton(bool failed)
    {
        using var host = new HeadlessHost();
        var manager = PanelsPrefab.Build("Level 1");
        var controller = manager.GetComponent<UIController>()!;
        // With the level loader off, a press on an end panel's button shows up in the two
        // callbacks counted below.
        controller.useLevelLoader = false;
        int resets = 0, nexts = 0;
        controller.resetCallback.AddListener(() => resets++);
        controller.nextLevelCallback.AddListener(() => nexts++);
        host.Step();
        Assert.True(manager.startPanel.activeSelf);

        // Enter on the start panel must not reach the buttons of the hidden end panels, hence the
        // expected (0, 0). The two steps also let this tap go down and up before the key is tapped
        // again.
        host.input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal((0, 0), (resets, nexts));

        if (failed) manager.ShowFailPanel();
        else manager.ShowWinPanel();
        host.input.Tap(Key.Enter);
        host.Step();
        Assert.Equal(failed ? (1, 0) : (0, 1), (resets, nexts));
        Assert.Equal(failed ? "Retry" : "Next", (failed ? manager.failPanel : manager.winPanel).GetComponentInChildren<Button>()!
            .GetComponentInChildren<Label>()!.text);
    }

    // What a fail card shows: the level, the stack reached against the winner's, and Retry as its one button,
    // one under another with no room lost between them.
    [Fact]
    public void The_fail_card_gives_the_level_the_two_stacks_and_one_Retry_button_stacked_without_a_gap()
    {
        using var host = new HeadlessHost();
        var manager = PanelsPrefab.Build("First steps", 3);
        host.Step();
        // The card's counts line comes from this record, so it is made before the panel is shown.
        KnockOutCounts.Record(6, 15);
        manager.ShowFailPanel();
        host.Step();
        var card = manager.failPanel.transform.Find("Card")!;
        string Text(string name) => card.Find(name)!.sceneObject.GetComponent<Label>()!.text;
        Rect Box(string name) => card.Find(name)!.sceneObject.GetComponent<RectTransform>()!.screenRect;
        Assert.Equal(("Knocked out!", "Level 3", "You 6  ·  Winner 15"), (Text("Title"), Text("Level"), Text("Counts")));
        var button = Assert.Single(manager.failPanel.GetComponentsInChildren<Button>());
        Assert.Equal("Retry", button.GetComponentInChildren<Label>()!.text);
        var column = new[] { Box("Title"), Box("Level"), Box("Counts"), button.GetComponent<RectTransform>()!.screenRect };
        for (int i = 1; i < column.Length; i++)
        {
            // Screen y grows upward, so this is the bottom of the upper box less the top of the
            // next. With a bottom at 300 and a top at 290 the gap is 10; a negative gap would mean
            // an overlap.
            float gap = column[i - 1].yMin - column[i].yMax;
            Assert.InRange(gap, 0, 24);
        }
    }

    [Fact]
    public void TheStartPanelShowsTheHintTwiceAndStrokesTheHand()
    {
        using var host = new HeadlessHost();
        var manager = PanelsPrefab.Build("Level 1");
        host.Step();
        var start = manager.startPanel.GetComponent<StartPanel>()!;
        Assert.Equal(PanelsPrefab.Hint, start.text1.text);
        Assert.Equal(PanelsPrefab.Hint, start.text2.text);
        var from = start.hand.position;
        host.Run(0.5f);
        Assert.True(start.handTween.isTweening);
        Assert.NotEqual(from, start.hand.position);
        // The range runs from the first position to the end marker, so it also needs the marker to
        // lie to the right of where the hand began.
        Assert.InRange(start.hand.position.X, from.X, start.handEndPos.position.X);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 720)]
    [InlineData(900, 900)]
    public void The_layout_made_for_a_wide_window_fits_any_window(int width, int height)
    {
        using var host = new HeadlessHost();
        var manager = PanelsPrefab.Build("Level 1");
        (Screen.width, Screen.height) = (width, height);
        // The window changes size after the panels are built, so the canvas needs frames to take
        // it up.
        host.Step(2);

        var canvas = manager.GetComponent<Canvas>()!;
        var size = canvas.rectTransform.size;
        // Neither side may fall below the reference resolution, or parts laid out for it would be
        // cut off; half a unit is left for rounding. Were the reference 1280 by 720, a window of
        // 720 by 1280 would need a scale of 0.5625, which gives a canvas 1280 wide and about 2276
        // high.
        Assert.True(size.X >= canvas.referenceResolution.X - 0.5f && size.Y >= canvas.referenceResolution.Y - 0.5f, $"canvas {size}");
    }
}
