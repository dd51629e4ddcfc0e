/*
 * Checks feedback players and object shakes on a headless host that steps 0.01 s a frame, so a run
 * of 0.05 s is about five frames. Each test starts the effect in its documented region, steps the
 * host and then reads a log or a position. The regions are mirrored on the handbook pages and have
 * to be edited together with them.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Shake;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/feedback.md and docs/shakes.md.</summary>
public class FeedbackSamples
{
    const float Frame = 0.01f;

    static HeadlessHost Host() => new(new HostOptions { frameDelta = Frame });

    [Fact]
    public void A_player_plays_its_list_as_one_and_its_delays_count_real_time_through_its_own_hit_stop()
    {
        using var host = Host();
        var log = new List<string>();
        #region docs:feedback-player
        var hit = new SceneObject("Hit").AddComponent<FeedbackPlayer>();
        hit.Add(new CallFeedback(strength => log.Add($"flash {strength}")))
            .Add(new HitStopFeedback(() => 6))
            .Add(new CallFeedback(strength => log.Add($"thud {strength}")).Delayed(0.03f).Intensity(0.5f))
            .Add(new CallFeedback(strength => log.Add("sparkle")).Cooldown(1f));
        hit.Play(2f);    // every feedback at twice its own intensity
        #endregion
        Assert.Equal(["flash 2", "sparkle"], log);
        Assert.Equal(0f, Time.timeScale);
        // Passes the thud's 0.03 s delay while the time scale is 0, which shows that the delay
        // counts real time. Its strength is 2 × 0.5 = 1.
        host.Run(0.05f);
        Assert.Equal(["flash 2", "sparkle", "thud 1"], log);
        Assert.Equal(0f, Time.timeScale);
        // Only about 0.05 s of the sparkle's 1 s cooldown has gone by, so this play logs the flash
        // last and no second sparkle.
        hit.Play();
        Assert.Equal("flash 1", log[^1]);
    }

    [Fact]
    public void Stop_drops_what_still_waits()
    {
        using var host = Host();
        var log = new List<string>();
        var hit = new SceneObject("Hit").AddComponent<FeedbackPlayer>();
        hit.Add(new CallFeedback(_ => log.Add("later")).Delayed(0.1f));
        #region docs:feedback-stop
        hit.Play();
        hit.Stop();      // the delayed ones of that play never come
        #endregion
        // Three times the 0.1 s delay, so a call that survived Stop would have shown up in the
        // log.
        host.Run(0.3f);
        Assert.Empty(log);
    }

    [Fact]
    public void A_shake_on_a_moving_object_rides_on_its_path_and_leaves_it_where_the_tween_put_it()
    {
        using var host = Host();
        var cube = new SceneObject("Cube");
        var seen = new List<float>();
        #region docs:shake-moving
        Tweens.MoveLocalX(cube.transform, 4f, 1f);
        ShakeOffsets.current.Add(cube.transform, new ObjectShake(
            amplitude: new Vector3(0f, 0.2f, 0.1f), beat: 0.05f, beats: 6, stagger: 0.02f, realTime: false));
        #endregion
        // The tween drives X alone, so any Y seen in these 0.3 s comes from the shake.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            seen.Add(cube.transform.localPosition.Y);
        }
        Assert.Contains(seen, y => MathF.Abs(y) > 0.05f);
        // Takes the clock past the end of the one-second move; the exact comparison below would
        // catch any leftover shake offset.
        host.Run(1f);
        Assert.Equal(new Vector3(4, 0, 0), cube.transform.localPosition);
        Assert.False(ShakeOffsets.current.IsShaking(cube.transform));
    }

    [Fact]
    public void A_cancelled_shake_puts_its_owner_back_on_its_path_at_once()
    {
        using var host = Host();
        var cube = new SceneObject("Cube").transform;
        ShakeOffsets.current.Add(cube, new ObjectShake(Vector3.One, 0.1f, 100, 0f, true));
        host.Step(3);
        #region docs:shake-cancel
        ShakeOffsets.current.Cancel(cube);
        #endregion
        // No frame is stepped after Cancel, so the offset has to be taken off within the call
        // itself.
        Assert.Equal(Vector3.Zero, cube.localPosition);
    }
}
