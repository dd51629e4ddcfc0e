/*
 * Checks the slow-motion effect and the shared time scale it drives, on a headless host with a
 * fixed frame length. A typical test makes a host, adds the component, notes the host's elapsed
 * time, starts the effect and steps to chosen real times to compare scales. The later tests take
 * the pauses, the time-scale tween and the coarse manual clock on their own. Time scale, pauses
 * and the current instance are static, so each test works on its own host and disposes it.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

public class SlowMotionTests
{
    /// <summary>
    /// Fine enough to sample the effect's 0.1 s ramp, which spans ten frames; RunTo stops within
    /// half a frame of the time asked for.
    /// </summary>
    const float Frame = 0.01f;

    static HeadlessHost Host() => new(new HostOptions { frameDelta = Frame });

    /// <summary>
    /// The step lets the new component start before the caller goes on. Starting resets the time
    /// scale, so a test that wants another flow scale has to set it after this call.
    /// </summary>
    static SlowMotion NewSlowMotion(HeadlessHost host)
    {
        var slowMotion = new SceneObject("slowmo").AddComponent<SlowMotion>();
        host.Step();
        return slowMotion;
    }

    /// <summary>Steps until <paramref name="realTime"/> seconds after <paramref name="start"/>.</summary>
    static void RunTo(HeadlessHost host, float start, float realTime)
    {
        while (host.elapsed - start < realTime - Frame / 2) host.Step();
    }

    /// <summary>
    /// The rows sit close to the edges of the phases: full speed to 0.2 s, ramp to 0.3 s, hold to
    /// 1.3 s, then the snap back. The fixed step keeps its ratio to the scale, as in 0.55 × 0.02 =
    /// 0.011.
    /// </summary>
    public static TheoryData<float, float, float> DefaultTimeline => new()
    {
        // real seconds after Play, time scale, fixed step
        { 0.19f, 1f, 0.02f },
        { 0.25f, 0.55f, 0.011f },
        { 0.32f, 0.1f, 0.002f },
        { 1.25f, 0.1f, 0.002f },
        { 1.33f, 1f, 0.02f },
        { 2.5f, 1f, 0.02f },
    };

    [Theory]
    [MemberData(nameof(DefaultTimeline))]
    public void Play_slows_the_game_to_a_tenth_and_snaps_back_in_real_time(float at, float scale, float fixedStep)
    {
        using var host = Host();
        NewSlowMotion(host);
        float start = host.elapsed;
        SlowMotion.Play();

        RunTo(host, start, at);

        // The ramp drops 0.9 in ten frames, 0.09 a frame, so a tolerance of 0.06 does not let a
        // sample be a whole frame out.
        Assert.Equal(scale, Time.timeScale, 0.06f);
        Assert.Equal(fixedStep, Time.fixedDeltaTime, 0.0012f);
    }

    [Fact]
    public void Scaled_time_crawls_during_the_hold()
    {
        using var host = Host();
        NewSlowMotion(host);
        float start = host.elapsed, scaledStart = Time.time;
        SlowMotion.Play();
        var scaledCall = new List<float>();
        // The delay counts scaled time while the callback notes real time. A list, not a single
        // number, also shows a call that fires twice.
        Tweens.DelayedCall(null, 0.3f, () => scaledCall.Add(host.elapsed - start));

        RunTo(host, start, 1.3f);

        // 0.2 s at full speed, the ramp averages 0.55, then a second at 0.1.
        Assert.Equal(0.2f + 0.055f + 0.1f, Time.time - scaledStart, 0.03f);
        Assert.Single(scaledCall);
        // By 0.3 s real, 0.255 s of scaled time has passed; the missing 0.045 s takes 0.45 s at a
        // tenth, so the call is due near 0.75 s.
        Assert.InRange(scaledCall[0], 0.6f, 0.8f);
    }

    [Fact]
    public void Play_from_half_speed_ramps_from_there_and_the_exit_returns_to_half_speed()
    {
        using var host = Host();
        NewSlowMotion(host);
        TimeScale.SetFlowScale(0.5f);
        float start = host.elapsed;
        SlowMotion.Play();

        RunTo(host, start, 0.25f);
        // Halfway down the ramp from 0.5 to 0.1 the scale is (0.5 + 0.1) / 2 = 0.3.
        Assert.Equal(0.3f, Time.timeScale, 0.05f);
        RunTo(host, start, 1.32f);
        Assert.Equal(0.5f, Time.timeScale, 0.05f);
        RunTo(host, start, 1.9f);
        Assert.Equal(0.5f, Time.timeScale);
        // Once the effect has ended it must no longer hold the time-scale category of the arbiter.
        Assert.False(FeedbackArbiter.IsRunning(FeedbackCategory.TimeScale));
    }

    public static TheoryData<string, float, float> UnderAStop => new()
    {
        // the stop at Play, real seconds after Play, time scale
        { "hit-stop", 0.25f, 0f },
        { "hit-stop", 0.32f, 0.1f },
        { "hit-stop", 1.33f, 1f },
        { "pause", 1.33f, 1f },
    };

    // A clash's hit-stop holds the time scale at 0 when the slow motion is played: the exit still snaps
    // back at its start instead of climbing from the stillness.
    [Theory]
    [MemberData(nameof(UnderAStop))]
    public void Played_under_a_stop_the_slow_motion_runs_from_the_flow_scale(string stop, float at, float scale)
    {
        using var host = Host();
        NewSlowMotion(host);
        if (stop == "pause") TimeScale.Pause();
        else TimeScale.FramePause(14);
        // No frame passes between the stop and Play, so the times in the rows count from both.
        float start = host.elapsed;
        SlowMotion.Play();
        if (stop == "pause")
        {
            // One frame runs with the effect played and the main loop paused, so the effect meets
            // the pause before it is lifted.
            host.Step();
            TimeScale.Recover();
        }

        RunTo(host, start, at);

        Assert.Equal(scale, Time.timeScale, 0.01f);
    }

    [Fact]
    public void A_second_Play_cancels_the_first_and_starts_over_from_the_current_scale()
    {
        using var host = Host();
        var slowMotion = NewSlowMotion(host);
        float start = host.elapsed;
        SlowMotion.Play();
        RunTo(host, start, 0.5f);
        // Kept so that the end of the test can show the second Play runs on a different tween.
        var first = slowMotion.slowmoTween;
        SlowMotion.Play();

        // This is 1.1 s after the second Play, still in its hold. The first one's exit was due at
        // 1.3 s, so a scale of 0.1 here shows that it was cancelled.
        RunTo(host, start, 1.6f);
        Assert.Equal(0.1f, Time.timeScale, 0.01f);
        RunTo(host, start, 2.05f);
        // The second run began at 0.1, so its exit has a real climb to make: 0.55 is halfway from
        // 0.1 to 1.
        Assert.Equal(0.55f, Time.timeScale, 0.05f);
        RunTo(host, start, 2.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEqual(first.unwrapValue, slowMotion.slowmoTween.unwrapValue);
    }

    [Fact]
    public void Destroying_the_component_during_the_hold_puts_the_scale_back_where_the_player_had_it()
    {
        using var host = Host();
        var slowMotion = NewSlowMotion(host);
        TimeScale.SetFlowScale(0.8f);
        float start = host.elapsed;
        SlowMotion.Play();
        RunTo(host, start, 0.8f);
        // At 0.8 s the effect is in its hold at a tenth. The following step lets the destruction
        // take effect before the scale is read.
        Objects.Destroy(slowMotion.sceneObject);
        host.Step();

        Assert.Equal(0.8f, Time.timeScale, 0.001f);
        Assert.Equal(0.016f, Time.fixedDeltaTime, 0.0001f);
        Assert.False(FeedbackArbiter.IsRunning(FeedbackCategory.TimeScale));
        Assert.Null(SlowMotion.instance);
        // With no instance left, the call only has to return without throwing.
        SlowMotion.Play();
    }

    [Fact]
    public void The_newest_instance_wins_and_each_start_resets_the_clock()
    {
        using var host = Host();
        var old = NewSlowMotion(host);
        // A scale that neither component set, so the 1 read below must come from the start of the
        // newer one.
        Time.timeScale = 0.3f;
        var newer = NewSlowMotion(host);
        Assert.Same(newer, SlowMotion.instance);
        Assert.True(old.isDestroyed);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_frame_pause_outlasts_a_main_loop_pause_and_a_later_one_moves_the_restart()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.02f });
        TimeScale.ResetTimeScale();
        TimeScale.Pause();
        TimeScale.FramePause(3);
        // Lifts the main-loop pause only; the frame pause still holds the scale at 0 for its three
        // frames.
        TimeScale.Recover();
        Assert.Equal(0f, Time.timeScale);
        host.Step(3);
        Assert.Equal(1f, Time.timeScale);

        TimeScale.FramePause(2);
        host.Step(1);
        // The first pause of two frames has one left. This call starts a new count of two, so the
        // scale is still 0 after the next frame and returns to 1 one frame later.
        TimeScale.FramePause(2);
        host.Step(1);
        Assert.Equal(0f, Time.timeScale);
        host.Step(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void A_pause_left_by_one_run_does_not_stop_the_next()
    {
        using (new HeadlessHost())
        {
            // Both pauses are left on when the first host is disposed. As they are static, they
            // would freeze the next host if they were carried over.
            TimeScale.Pause();
            TimeScale.FramePause(3);
        }

        using var host = new HeadlessHost();
        TimeScale.CalculateTime();
        Assert.False(TimeScale.mainLoopPause);
        Assert.False(TimeScale.framePause);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_time_scale_tween_toward_zero_slows_its_own_progress()
    {
        using var host = Host();
        TimeScale.Tween(0f);
        host.Run(1f);
        // Scaled time runs at the scale it writes, so the scale decays like e^-t instead of reaching 0 in a second.
        Assert.Equal(MathF.Exp(-1f), Time.timeScale, 0.03f);
        host.Run(2f);
        // After 3 s in all, e^-3 is about 0.05: close to zero but not there.
        Assert.InRange(Time.timeScale, 0.01f, 0.07f);
    }

    [Fact]
    public void A_time_scale_tween_under_a_hit_stop_starts_from_the_flow_scale_and_waits_for_the_stop()
    {
        using var host = Host();
        TimeScale.ResetTimeScale();
        TimeScale.SetFlowScale(0.8f);
        TimeScale.FramePause(10);
        TimeScale.Tween(0.4f);
        host.Run(0.15f);
        Assert.Equal(0f, Time.timeScale);
        // The flow scale has not moved after 0.15 s, so the tween waits for the stop to end
        // instead of running unseen beneath it.
        Assert.Equal(0.8f, TimeScale.flowScale, 0.001f);
        host.Run(0.1f);
        // The tween has only just begun to leave 0.8. Had it started from the stopped scale, the
        // value would be near 0.
        Assert.InRange(Time.timeScale, 0.7f, 0.8f);
    }

    [Fact]
    public void Manual_time_tweens_step_a_tenth_of_a_second_ten_times_a_second_whatever_the_scale()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.025f });
        TimeScale.ResetTimeScale();
        var values = new List<float>();
        Tweens.Value(null, 0f, 1f, 1f).setOnUpdate(values.Add).UseStopMotion();
        // At this scale one real second is only 0.2 s of scaled time, so a tween that followed
        // scaled time could not reach 1 in the 40 frames.
        Time.timeScale = 0.2f;

        host.Step(40);

        // Forty frames of 0.025 s make one second, a step every fourth frame. Distinct drops
        // values repeated between steps, and the filter drops the starting zero.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], values.Distinct().Where(v => v > 0f).Select(v => MathF.Round(v, 4)));
        // Asking for the clock again must not add a second clock object.
        TweenManualTime.LazyInit();
        Assert.Single(host.runtime.rootTransforms, t => t.sceneObject.name == "~TweenManualTime");
    }

    /// <summary>
    /// Turns the manual clock off in the very frame in which it has opened a step, before the
    /// tweens have used that step.
    /// </summary>
    sealed class ClockSwitch : Behaviour
    {
        protected override void Update()
        {
            // Runs after the clock's Update: a non-zero step means the clock has just opened one.
            if (Tweens.engine.manualDeltaTime > 0f && TweenManualTime.instance is { enabled: true } clock) clock.enabled = false;
        }
    }

    [Fact]
    public void A_manual_clock_disabled_in_the_middle_of_a_step_stops_manual_tweens()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.025f });
        TimeScale.ResetTimeScale();
        float value = 0f;
        Tweens.Value(null, 0f, 1f, 1f).setOnUpdate(v => value = v).UseStopMotion();
        // Added after the manual tween is set up, because its check relies on updating later than
        // the clock.
        new SceneObject("switch").AddComponent<ClockSwitch>();

        host.Step(20);

        // Twenty frames are 0.5 s, in which a running clock would have brought the value to 0.5.
        // Zero means that not even the opened step was applied.
        Assert.Equal(0f, value);
    }

    [Fact]
    public void Holding_Z_runs_the_game_at_a_tenth()
    {
        using var host = Host();
        new SceneObject("dev").AddComponent<TimeHacking>();
        host.input.Hold(Key.Z);
        host.Step(3);
        Assert.Equal(0.1f, Time.timeScale);
        // The scale must come back by itself in the first frame after the key is let go.
        host.input.Release(Key.Z);
        host.Step();
        Assert.Equal(1f, Time.timeScale);
    }
}
