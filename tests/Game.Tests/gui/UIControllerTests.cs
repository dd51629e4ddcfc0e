/*
 * Drives a UIController through a headless host and checks what it does with presses and button
 * calls. The constructor builds the panels, wires the controller to their manager and runs one
 * frame, so each test starts on a live screen. The tests then send pointer events and step the
 * host, or call the controller directly.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using TamrinGUI;

public sealed class UIControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PanelFixture ui;
    private readonly UIController controller;

    public UIControllerTests()
    {
        ui = new PanelFixture();
        var go = new SceneObject("Controller");
        // Stays inactive until mainManager is set, so the controller is not activated without its
        // manager.
        go.SetActive(false);
        controller = go.AddComponent<UIController>();
        controller.mainManager = ui.manager;
        go.SetActive(true);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstPressLeavesTheStartPanelOnce()
    {
        host.input.PointerDown(new Vector2(10, 10));
        host.Step();
        Assert.True(ui.inGamePanel.activeSelf);
        Assert.False(controller.hideStartPanelOnTouch);

        // Brings the start panel back by hand: a second press that still hid it would show here.
        ui.manager.ShowStartPanel();
        host.input.PointerUp();
        host.Step();
        host.input.PointerDown(new Vector2(10, 10));
        host.Step();
        Assert.True(ui.startPanel.activeSelf);
    }

    [Fact]
    public void AFirstPressAfterAKeyboardPlayedLevelEndedKeepsTheEndPanel()
    {
        LevelManager.levelEnd = true;
        ui.manager.ShowFailPanel();
        host.input.PointerDown(new Vector2(10, 10));
        host.Step();
        Assert.True(ui.failPanel.activeSelf);
        Assert.False(ui.inGamePanel.activeSelf);
    }

    [Fact]
    public void WithoutTheLoaderTheButtonsRunTheirCallbacks()
    {
        controller.useLevelLoader = false;
        // These two calls run with no listener attached and must not throw; the counts start after
        // them.
        controller.ResetLevel();
        controller.NextLevel();

        int resets = 0, nexts = 0;
        controller.resetCallback.AddListener(() => resets++);
        controller.nextLevelCallback.AddListener(() => nexts++);
        controller.ResetLevel();
        controller.NextLevel();
        controller.NextLevel();
        Assert.Equal((1, 2), (resets, nexts));
    }
}
