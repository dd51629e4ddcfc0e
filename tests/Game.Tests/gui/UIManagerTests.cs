/*
 * Checks which panels and backdrops the UI manager has on after direct calls, level events, a
 * delayed call and a start. The test framework makes a new instance of the class for each case, so
 * each has its own host and panel fixture, stepped once before the test body and disposed of after
 * it. Expected states are arrays of six flags in the order black, white, start, in-game, fail,
 * win.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using TamrinGUI;

public sealed class UIManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PanelFixture ui;

    public UIManagerTests()
    {
        // The host comes from a field initialiser and so already exists when the fixture builds
        // its scene objects; the step then lets the manager start.
        ui = new PanelFixture();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string, Action<UIManager>, bool[]> Switches => new()
    {
        //                                                              black  white  start  inGame fail   win
        { nameof(UIManager.ShowStartPanel), m => m.ShowStartPanel(), new[] { false, false, true, false, false, false } },
        { nameof(UIManager.ShowInGamePanel), m => m.ShowInGamePanel(), new[] { false, false, false, true, false, false } },
        { nameof(UIManager.ShowWinPanel), m => m.ShowWinPanel(), new[] { false, true, false, false, false, true } },
        { nameof(UIManager.ShowFailPanel), m => m.ShowFailPanel(), new[] { true, false, false, false, true, false } },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchSetsTheBackdropsAndPanels(string _, Action<UIManager> show, bool[] expected)
    {
        // Starting from the fail panel makes the other switches prove that they also turn off what
        // was on before, the black backdrop included.
        ui.manager.ShowFailPanel();
        show(ui.manager);
        Assert.Equal(expected, ui.state);
    }

    [Fact]
    public void StartingClearsTheScoreAndShowsTheStartPanel()
    {
        // The totals are static and outlive a manager, so a new one has to clear them. The older
        // manager gives way to the new one, but only its component is destroyed, not the object it
        // sits on.
        UIManager.totalScore = 300;
        UIManager.totalStar = 2;
        var second = new PanelFixture();
        host.Step();
        Assert.Equal(0f, UIManager.totalScore);
        Assert.Equal(0f, UIManager.totalStar);
        Assert.Same(second.manager, UIManager.instance);
        Assert.True(ui.manager.isDestroyed);
        Assert.False(ui.manager.sceneObject.isDestroyed);
        Assert.Equal(new[] { false, false, true, false, false, false }, second.state);
    }

    [Fact]
    public void TheWinPanelShowsAfterTheDelay()
    {
        UIManager.DelayShowWinPanel(0.7f);
        // The checks stand on both sides of the 0.7 s delay, at 0.65 s and 0.75 s.
        host.Run(0.65f);
        Assert.False(ui.winPanel.activeSelf);
        host.Run(0.1f);
        Assert.True(ui.winPanel.activeSelf);
        Assert.True(ui.whiteBG.activeSelf);
    }

    [Fact]
    public void LevelEventsSwitchPanelsWhileTheManagerIsEnabled()
    {
        EventDispatcher.Dispatch(GameEvent.LevelStart);
        Assert.True(ui.inGamePanel.activeSelf);
        // A disabled manager must no longer react to events, so the fail event leaves the fail
        // panel hidden.
        ui.manager.enabled = false;
        EventDispatcher.Dispatch(GameEvent.LevelFail);
        Assert.False(ui.failPanel.activeSelf);
    }
}
