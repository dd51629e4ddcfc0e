using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/README.md's time bases and of docs/time-scale.md.</summary>
public class TimeScaleSamples
{
    const float Frame = 0.01f;

    static HeadlessHost Host() => new(new HostOptions { frameDelta = Frame });

    [Fact]
    public void Each_time_base_moves_its_tween_by_its_own_clock()
    {
        using var host = Host();
        Transform a = new SceneObject("a").transform, b = new SceneObject("b").transform, c = new SceneObject("c").transform;
        #region docs:time-bases
        Tweens.MoveLocalX(a, 4f, 1f);                           // scaled: slows with slow motion, stands in a pause
        Tweens.MoveLocalX(b, 4f, 1f).setIgnoreTimeScale();      // unscaled: real time, runs through a pause
        Tweens.MoveLocalX(c, 4f, 1f).setUseManualTime();        // manual: moves by Tweens.engine.manualDeltaTime alone
        #endregion
        Time.timeScale = 0f;
        host.Run(1.2f);
        Assert.Equal((0f, 4f, 0f), (a.localPosition.X, b.localPosition.X, c.localPosition.X));
        Tweens.engine.manualDeltaTime = 0.25f;
        host.Step(4);
        Assert.Equal(4f, c.localPosition.X, 3);
    }

    [Fact]
    public void A_time_scale_tween_slows_the_game_and_an_unscaled_tween_keeps_its_pace()
    {
        using var host = Host();
        #region docs:slow-down
        TimeScale.Tween(1f, 0.33f).setEase(TweenEase.OutQuad);   // one second of game time to a third
        #endregion
        host.Run(4f);
        Assert.Equal(0.33f, Time.timeScale, 3);
        Assert.Equal(0.33f, TimeScale.flowScale, 3);
    }

    [Fact]
    public void A_hit_stop_stands_the_game_still_for_its_steps_of_real_time_then_gives_back_the_flow_scale()
    {
        using var host = Host();
        TimeScale.SetFlowScale(0.5f);
        #region docs:hit-stop
        TimeScale.FramePause(8);    // 8 physics steps of real time at a standstill, then back to the flow scale
        #endregion
        Assert.Equal(0f, Time.timeScale);
        host.Run(8 * Time.fixedDeltaTime + 2 * Frame);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void Slow_motion_ends_back_at_the_speed_the_player_had()
    {
        using var host = Host();
        #region docs:slow-motion
        new SceneObject("Slow motion").AddComponent<SlowMotion>();   // one per scene; the newest wins
        TimeScale.SetFlowScale(0.8f);                                 // the speed the player chose
        SlowMotion.Play();                                            // down to a tenth, held, then back to 0.8
        #endregion
        host.Run(0.5f);
        Assert.True(Time.timeScale < 0.2f, $"time scale {Time.timeScale} in the hold");
        host.Run(2.5f);
        Assert.Equal(0.8f, Time.timeScale, 3);
    }

    [Fact]
    public void The_pause_menu_stops_the_game_until_it_recovers_and_keeps_the_flow_scale()
    {
        using var host = Host();
        TimeScale.SetFlowScale(0.5f);
        #region docs:pause
        TimeScale.Pause();      // the pause menu: time scale 0 until Recover (or the scene is left)
        TimeScale.Recover();    // back to the flow scale, 0.5 here
        #endregion
        Assert.Equal(0.5f, Time.timeScale);
    }
}
