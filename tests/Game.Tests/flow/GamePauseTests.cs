/*
 * Opens, uses and closes the pause menu in a headless level and checks what stands still, what
 * goes on and where play resumes. Input goes through the fixture's host and takes effect in the
 * following step, so a tap is followed by steps before its result is read. Some tests call
 * GamePause directly instead. Time, Screen, PlayerSettings and the level's static flags are shared
 * with the game, and each test starts a LevelFixture of its own.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

public sealed class GamePauseTests
{
    const string Board = ".......\n..2....\n.......\n....3..\nH......";

    /// <summary>
    /// Looked up anew at each call and not kept, because the UI belongs to the running level.
    /// </summary>
    static GamePause Pause() => UIManager.instance!.GetComponent<GamePause>()!;

    /// <summary>
    /// Writes down the state a pause must preserve: each figure's position and tile count, the
    /// human first, and both game clocks. Comparing text rounded to four decimals makes a failure
    /// show the differing values.
    /// </summary>
    static string Snapshot(LevelFixture level)
    {
        var figures = new List<Player> { level.human };
        figures.AddRange(level.view.rivals);
        return string.Join(" ", figures.Select(f => $"{f.transform.position:F4}/{f.stack.tileCount}"))
            + $" t={Time.timeAsDouble:F4} fixed={Time.fixedTime:F4}";
    }

    // Two runs of the same seed, one paused for two seconds in the middle of play: the paused one stands
    // exactly still meanwhile and then plays on as if the pause never was.
    [Theory]
    [InlineData("escape")]
    [InlineData("pad start")]
    [InlineData("focus")]
    public void A_pause_holds_time_physics_and_rivals_and_resumes_exactly_where_it_stopped(string how)
    {
        // The unpaused run plays 47 + 90 = 137 steps and sets the result the paused run has to
        // reach.
        string expected;
        using (var straight = new LevelFixture(Board))
        {
            straight.host.input.Tap(Key.RightArrow);
            straight.host.Step(47);
            straight.host.Step(90);
            expected = Snapshot(straight);
        }

        using var level = new LevelFixture(Board);
        level.host.input.Tap(Key.RightArrow);
        level.host.Step(47);
        if (how == "escape") level.host.input.Tap(Key.Escape);
        else if (how == "pad start") level.host.input.Tap(Key.PadStart);
        else Screen.focused = false;
        // The frame that opens the menu has already been timed, so it plays; the stillness starts after it.
        level.host.Step();
        var atPause = Snapshot(level);
        Assert.True(GamePause.paused);
        Assert.True(Pause().pauseMenu.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // A direction key pressed in the menu must not steer the human, neither now nor after the
        // resume, or the final comparison would fail.
        level.host.input.Tap(Key.UpArrow);
        level.host.Run(2f);
        Assert.Equal(atPause, Snapshot(level));

        Screen.focused = true;
        level.host.input.Tap(how == "pad start" ? Key.PadStart : Key.Escape);
        level.host.Step();
        Assert.False(GamePause.paused);
        Assert.False(Pause().pauseMenu.activeSelf);
        // The step that opened the menu still played and the one that closed it added no game
        // time, so 47 + 1 + 89 gives the same 137 steps as the straight run.
        level.host.Step(89);
        Assert.Equal(expected, Snapshot(level));
        // Makes sure the figures and clocks moved on after the pause; otherwise the equality above
        // would prove nothing.
        Assert.NotEqual(atPause, expected);
    }

    [Fact]
    public void A_pause_ends_back_in_the_slow_motion_or_hit_stop_it_interrupted()
    {
        using var level = new LevelFixture(Board);
        TimeScale.SetFlowScale(0.1f);
        // The hit-stop lies over the slow motion: the scale is 0 while it lasts and falls back to
        // the flow scale of 0.1 afterwards.
        TimeScale.FramePause(10);
        level.host.Step(3);
        Pause().OpenPauseMenu();
        // Much longer than the hit-stop. Had it run down during the pause, the scale right after
        // the resume would be 0.1 and not 0.
        level.host.Run(3f);
        Pause().Resume();
        Assert.Equal(0f, Time.timeScale);
        // The hit-stop's own clock stood still in the pause: what was left of its ten steps is still to come.
        level.host.Run(0.1f);
        Assert.Equal(0f, Time.timeScale);
        level.host.Run(0.2f);
        Assert.Equal(0.1f, Time.timeScale, 5);
    }

    [Fact]
    public void The_menu_pops_in_on_real_time_while_the_game_stands_still()
    {
        using var level = new LevelFixture(Board);
        Pause().OpenPauseMenu();
        var card = Pause().pauseMenu.transform.Find("Fit")!.Find("Card")!;
        level.host.Step(2);
        // Caught in the middle of growing: already large enough to see but not yet at full size.
        Assert.InRange(card.localScale.X, 0.8f, 0.99f);
        level.host.Run(0.5f);
        Assert.Equal(Vector3.One, card.localScale);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_menus_work_by_keys_alone_and_escape_goes_back_a_step()
    {
        using var level = new LevelFixture(Board);
        var pause = Pause();
        var input = level.host.input;
        input.Tap(Key.Escape);
        level.host.Step();
        // Two moves down lead from the first selection to the settings entry, each followed by
        // steps so that it counts as a separate press.
        input.Tap(Key.DownArrow);
        level.host.Step(2);
        input.Tap(Key.DownArrow);
        level.host.Step(2);
        input.Tap(Key.Enter);
        level.host.Step(2);
        Assert.True(pause.settingsScreen.activeSelf);
        Assert.False(pause.pauseMenu.activeSelf);

        // The first row is the master volume: a step left takes a tenth off.
        input.Tap(Key.LeftArrow);
        level.host.Step(2);
        Assert.Equal(0.9f, PlayerSettings.current.masterVolume, 5);

        // Escape closes the settings first and leaves the pause menu open; the second one ends the
        // pause.
        input.Tap(Key.Escape);
        level.host.Step(2);
        Assert.True(pause.pauseMenu.activeSelf);
        input.Tap(Key.Escape);
        level.host.Step(2);
        Assert.False(GamePause.paused);
        Assert.Equal(1f, Time.timeScale);
        // The arrow keys went to the menus alone and did not start the level.
        Assert.False(LevelManager.levelStarted);
    }

    [Fact]
    public void The_pad_works_the_menus_and_the_mouse_presses_their_buttons()
    {
        using var level = new LevelFixture(Board);
        var pause = Pause();
        var input = level.host.input;
        input.Tap(Key.PadStart);
        level.host.Step();
        input.Stick(new Vector2(0, -1));
        level.host.Step(2);
        // The stick returns to the centre for a step before the next press, so the two moves down
        // come from different controls: one from the stick, one from the pad's direction button.
        input.Stick(Vector2.Zero);
        level.host.Step();
        input.Tap(Key.PadDown);
        level.host.Step(2);
        input.Tap(Key.PadSouth);
        level.host.Step(2);
        Assert.True(pause.settingsScreen.activeSelf);
        input.Tap(Key.PadEast);
        level.host.Step(2);
        Assert.True(pause.pauseMenu.activeSelf);

        // The first button resumes. Its click point is taken from its rectangle on screen and so
        // follows the layout.
        var resume = pause.pauseMenu.GetComponent<MenuNavigation>()!.buttons[0];
        input.Click(resume.sceneObject.GetComponent<RectTransform>()!.screenRect.center);
        level.host.Step(3);
        Assert.False(GamePause.paused);
        Assert.False(LevelManager.levelStarted);
    }

    [Fact]
    public void In_a_portrait_window_the_settings_card_fills_most_of_the_width_and_its_buttons_still_take_clicks()
    {
        using var level = new LevelFixture(Board);
        (Screen.width, Screen.height) = (480, 800);
        var pause = Pause();
        // Opened directly, without the pause menu before it, so going back from here returns to
        // play and not to that menu.
        pause.OpenSettings();
        level.host.Step(30);
        var navigation = pause.settingsScreen.GetComponent<MenuNavigation>()!;
        var card = pause.settingsScreen.transform.Find("Fit")!.Find("Card")!.sceneObject.GetComponent<RectTransform>()!;
        // At least 85 percent of the width, which is 408 of 480 pixels, and no wider than the
        // window.
        Assert.InRange(card.screenRect.width, 0.85f * 480, 480);
        // Grown as a whole, so its height follows its width, and centred inside the window's height.
        var rect = card.screenRect;
        // The ratio of height to width must match the card's own size, which shows that it was
        // scaled evenly and not stretched.
        Assert.Equal(rect.width * card.sizeDelta.Y / card.sizeDelta.X, rect.height, 1e-3f);
        Assert.Equal(400, rect.center.Y, 1e-3f);
        Assert.True(rect.yMin >= 0 && rect.yMax <= 800, $"the card reaches out of the window: {rect}");

        var back = navigation.buttons[^1];
        // Clicking where the button appears checks that hit testing follows the scaling too.
        level.host.input.Click(back.sceneObject.GetComponent<RectTransform>()!.screenRect.center);
        level.host.Step(3);
        Assert.False(pause.settingsScreen.activeSelf);
        Assert.False(GamePause.paused);
    }

    [Fact]
    public void Restarting_from_the_pause_menu_opens_the_level_again_running()
    {
        using var level = new LevelFixture(Board);
        var first = level.view;
        Pause().OpenPauseMenu();
        Pause().RestartLevel();
        level.host.Step(2);
        // A different view object proves that the level was built again and not merely resumed.
        Assert.NotSame(first, level.view);
        Assert.False(GamePause.paused);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_menu_open_as_the_level_ends_still_goes_back_and_resumes()
    {
        using var level = new LevelFixture(Board);
        LevelManager.LevelStart();
        Pause().OpenPauseMenu();
        Pause().OpenSettings();
        // The level ends beneath two open menus. Closing them must still work step by step,
        // although an ended level no longer lets a pause be opened.
        LevelManager.LevelComplete();
        level.host.input.Tap(Key.Escape);
        level.host.Step(2);
        Assert.True(Pause().pauseMenu.activeSelf);
        level.host.input.Tap(Key.Escape);
        level.host.Step(2);
        Assert.False(GamePause.paused);
        Assert.False(Pause().pauseMenu.activeSelf);
    }

    [Fact]
    public void An_ended_level_offers_no_pause()
    {
        using var level = new LevelFixture(Board);
        LevelManager.LevelStart();
        LevelManager.LevelFail();
        level.host.input.Tap(Key.Escape);
        // Tries two ways into a pause together, the key and the loss of focus; neither may open
        // the menu.
        Screen.focused = false;
        level.host.Step(2);
        Assert.False(GamePause.paused);
        Assert.False(Pause().pauseMenu.activeSelf);
    }
}
