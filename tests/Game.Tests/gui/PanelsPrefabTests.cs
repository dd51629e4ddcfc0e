/*
 * Runs the built panels under a headless host, checking that Enter reaches the button of the end
 * panel on show, that the start panel's hint and hand work, and that the canvas never gets smaller
 * than its reference size. A test builds the panels after the host and steps it before reading the
 * scene.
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
        controller.useLevelLoader = false;
        int resets = 0, nexts = 0;
        controller.resetCallback.AddListener(() => resets++);
        controller.nextLevelCallback.AddListener(() => nexts++);
        host.Step();
        Assert.True(manager.startPanel.activeSelf);

        // An Enter while the start panel is up must reach neither callback. The zero counts also
        // prove that the later count comes from the second press alone.
        host.input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal((0, 0), (resets, nexts));

        if (failed) manager.ShowFailPanel();
        else manager.ShowWinPanel();
        host.input.Tap(Key.Enter);
        host.Step();
        // The pair reads (resets, nexts): a failed level gives (1, 0), a won one (0, 1).
        Assert.Equal(failed ? (1, 0) : (0, 1), (resets, nexts));
        Assert.Equal(failed ? "Retry" : "Next", (failed ? manager.failPanel : manager.winPanel).GetComponentInChildren<Button>()!
            .GetComponentInChildren<Label>()!.text);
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
        // The hand must still be between its first position and the end marker, which has to lie
        // to the right.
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
        host.Step(2);

        var canvas = manager.GetComponent<Canvas>()!;
        var size = canvas.rectTransform.size;
        // Both axes are checked because fitting only one would leave the other short in the very
        // wide or the tall window.
        Assert.True(size.X >= canvas.referenceResolution.X - 0.5f && size.Y >= canvas.referenceResolution.Y - 0.5f, $"canvas {size}");
    }
}
