/*
 * Checks the level's start, completion and failure, the input that starts it, and the rule that
 * only one launcher lives. The constructor sets up a manager, the panels and an EventProbe that
 * records the events raised, then steps once so that the manager has started before a test acts.
 * The tests call LevelManager's static methods or send input through the host, then look at the
 * probe, the panels and the analytics file. The level flags are static and are reset by the
 * manager's start.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Telemetry;
using Stackslide.Engine.UI;
using TamrinGUI;

public sealed class LevelManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PanelFixture ui;
    private readonly EventProbe probe;

    public LevelManagerTests()
    {
        new SceneObject("Level").AddComponent<LevelManager>();
        ui = new PanelFixture();
        probe = new SceneObject("Probe").AddComponent<EventProbe>();
        // Both flags are set to true before the first step, so finding them false afterwards
        // proves that the start reset them.
        LevelManager.levelStarted = true;
        LevelManager.levelEnd = true;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The file may not exist when nothing has been reported, which counts as no lines.
    /// </summary>
    private static string[] AnalyticsLines() =>
        File.Exists(Analytics.filePath) ? File.ReadAllLines(Analytics.filePath) : Array.Empty<string>();

    [Fact]
    public void StartingResetsTheFlagsAndAsksForSixtyFrames()
    {
        Assert.False(LevelManager.levelStarted);
        Assert.False(LevelManager.levelEnd);
        Assert.Equal(60, Time.targetFrameRate);
    }

    [Fact]
    public void TheLevelStartsOnce()
    {
        LevelManager.LevelStart();
        LevelManager.LevelStart();
        Assert.Equal(new[] { GameEvent.LevelStart }, probe.heard);
        Assert.Single(AnalyticsLines());
        Assert.True(ui.inGamePanel.activeSelf);
    }

    [Fact]
    public void TheLevelCompletesOnceAndReportsTheScore()
    {
        UIManager.totalScore = 700;
        LevelManager.LevelComplete();
        LevelManager.LevelComplete();
        // The win panel does not have to show in the same call, so the test lets a second pass.
        // Shown then counts one showing although completion was called twice.
        host.Run(1f);
        Assert.Equal(new[] { GameEvent.LevelComplete }, probe.heard);
        Assert.Equal(1, PanelFixture.Shown(ui.winPanel));
        var line = Assert.Single(AnalyticsLines());
        Assert.Contains("\"score\":700", line);
    }

    [Fact]
    public void AFailAfterTheCompletionIsIgnored()
    {
        // The first ending wins: after the completion a failure raises no event and shows no
        // panel, even a second later.
        LevelManager.LevelComplete();
        LevelManager.LevelFail();
        host.Run(1f);
        Assert.Equal(new[] { GameEvent.LevelComplete }, probe.heard);
        Assert.Equal(0, PanelFixture.Shown(ui.failPanel));
    }

    [Fact]
    public void AFailShowsTheFailPanelAtOnceAndReportsNothing()
    {
        LevelManager.LevelFail();
        // Checked without a step in between, so the panel must be shown within the LevelFail call
        // itself.
        Assert.True(ui.failPanel.activeSelf);
        Assert.True(ui.blackBG.activeSelf);
        Assert.Empty(AnalyticsLines());
        Assert.False(LevelManager.levelStarted);
    }

    [Theory]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.LeftArrow)]
    [InlineData(Key.W)]
    [InlineData(Key.D)]
    public void TheFirstSteeringKeyStartsTheLevel(Key key)
    {
        var check = new SceneObject("Check").AddComponent<CheckLevelStart>();
        host.Step();
        Assert.Empty(probe.heard);
        host.input.Tap(key);
        host.Step();
        Assert.Equal(new[] { GameEvent.LevelStart }, probe.heard);
        // The check switches itself off after starting the level, so later steering keys do not
        // reach it.
        Assert.False(check.enabled);
    }

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.Escape)]
    [InlineData(Key.F3)]
    [InlineData(Key.Space)]
    [InlineData(Key.Z)]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.RightControl)]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.Enter)]
    public void WindowDebugAndModifierKeysLeaveTheLevelWaiting(Key key)
    {
        new SceneObject("Check").AddComponent<CheckLevelStart>();
        host.Step();
        host.input.Tap(key);
        // Several steps, so that a start delayed by a frame would be caught too.
        host.Step(3);
        Assert.Empty(probe.heard);
        Assert.True(ui.startPanel.activeSelf);
    }

    [Fact]
    public void AClickOnTheBoardStartsTheLevelAndOneOnAButtonDoesNot()
    {
        new SceneObject("Check").AddComponent<CheckLevelStart>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        UiParts.Button(UiParts.Stretch(canvas.transform, "Panel").transform, "Settings", Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero);
        host.Step();
        // The button is anchored at the middle of the screen, so this click lands on it; the one
        // at (10, 10) further down misses it and reaches the board.
        host.input.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        host.Step(3);
        Assert.Empty(probe.heard);

        host.input.Click(new Vector2(10, 10));
        host.Step();
        Assert.Equal(new[] { GameEvent.LevelStart }, probe.heard);
    }

    [Fact]
    public void ASecondLauncherRemovesItsOwnObject()
    {
        // The static reference is cleared first, since a launcher left in it would make the first
        // one here the surplus one, and cleared again at the end so that later tests do not find
        // this one.
        GameLauncher.instance = null;
        var first = new SceneObject("Launcher").AddComponent<GameLauncher>();
        var second = new SceneObject("Launcher2").AddComponent<GameLauncher>();
        host.Step();
        Assert.Same(first, GameLauncher.instance);
        Assert.True(second.sceneObject.isDestroyed);
        GameLauncher.instance = null;
    }
}
