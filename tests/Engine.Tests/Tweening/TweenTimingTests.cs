/*
 * Drives tweens frame by frame on a headless host and checks which values they write, when they
 * complete and which clock they follow. Each test makes its host before its first tween, because
 * Time and Tweens are reached as statics, and the host is disposed when the test ends. Tweens move
 * only when the host steps or updateNow is called, so a count of steps times the frame length
 * gives the exact time passed. Callbacks fill local lists and counters, which the asserts read
 * between steps.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

/// <summary>The update step, repeats and ping-pong, time bases and the immediate update.</summary>
public class TweenTimingTests
{
    /// <summary>
    /// A frame of 0.125 s is exact in binary, so sums of frames can be compared without a
    /// tolerance. Eight steps make one second at a time scale of 1.
    /// </summary>
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.125f });

    /// <summary>
    /// The returned list is live: it is empty now and gains one entry for each update callback
    /// during later steps.
    /// </summary>
    static List<float> Record(TweenDescr d)
    {
        var values = new List<float>();
        d.setOnUpdate(values.Add);
        return values;
    }

    /// <summary>
    /// At half speed a frame passes 0.0625 s, which is 0.25 of the way from 2 to 6 in value, so
    /// eight frames reach 4. At full speed each frame adds 0.5 and four more reach 6. That makes 12
    /// values; the last four steps must add none.
    /// </summary>
    [Fact]
    public void A_new_value_tween_is_linear_on_scaled_time_and_writes_its_end_then_completes()
    {
        using var host = Host();
        int completed = 0;
        var values = Record(Tweens.Value(null, 2f, 6f, 1f).setOnComplete(() => completed++));

        Time.timeScale = 0.5f;
        host.Step(8);

        Assert.Equal([2.25f, 2.5f, 2.75f, 3f, 3.25f, 3.5f, 3.75f, 4f], values);
        Time.timeScale = 1f;
        host.Step(8);
        Assert.Equal(6f, values[^1]);
        Assert.Equal(12, values.Count);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The overshoot is the frame less the duration: 0.333 - 0.1 = 0.233, over twice what the tween
    /// lasts, so it must not be cut to one duration. It can be read only inside the completion
    /// callback and is 0 again after the step. These fractions are not exact in binary, hence four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.1f, 0.025f)]
    [InlineData(0.125f, 0.05f, 0.075f)]
    [InlineData(0.333f, 0.1f, 0.233f)]
    public void A_completion_hears_all_the_time_that_ran_past_the_end_even_more_than_the_tween_lasts(float frame, float time, float expected)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = frame });
        float heard = -1;
        Tweens.Value(null, 0f, 1f, time).setOnComplete(() => heard = Tweens.completionOvershoot);

        host.Step();

        Assert.Equal(expected, heard, 4);
        Assert.Equal(0f, Tweens.completionOvershoot);
    }

    /// <summary>
    /// The delay of 0.25 s takes two frames, and the second one uses it up exactly without writing
    /// the start value. The third frame is the first to move the tween: 0.125 / 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void While_in_its_delay_a_tween_writes_nothing_and_the_step_that_ends_the_delay_writes_nothing_either()
    {
        using var host = Host();
        var values = Record(Tweens.Value(null, 0f, 1f, 0.5f).setDelay(0.25f));

        host.Step(2);
        Assert.Empty(values);
        host.Step();
        Assert.Equal([0.25f], values);
    }

    // Frames of 0.125 s at a time scale of 0.25, and a manual clock of 0.25 per update: two frames
    // make 0.0625 of game time, 0.25 of real time or 0.5 of manual time. The switches are set in order.
    [Theory]
    [InlineData("", 0.0625f)]
    [InlineData("ignore", 0.25f)]
    [InlineData("manual", 0.5f)]
    [InlineData("ignore manual", 0.5f)]
    [InlineData("manual ignore", 0.5f)]
    [InlineData("ignore manual !manual", 0.25f)]
    [InlineData("manual ignore !manual", 0.25f)]
    [InlineData("ignore manual !ignore", 0.5f)]
    [InlineData("ignore manual !ignore !manual", 0.0625f)]
    public void Ignoring_the_time_scale_and_the_manual_clock_are_two_independent_switches(string switches, float afterTwoFrames)
    {
        using var host = Host();
        Tweens.engine.manualDeltaTime = 0.25f;
        var tween = Tweens.Value(null, 0f, 1f, 1f);
        var values = Record(tween);
        bool ignore = false, manual = false;
        foreach (var s in switches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A leading "!" switches off. The assignment inside each call also keeps the last
            // state asked for, to compare with the tween's own flags at the end.
            bool on = s[0] != '!';
            if (s.TrimStart('!') == "ignore") tween.setIgnoreTimeScale(ignore = on);
            else tween.setUseManualTime(manual = on);
        }
        Time.timeScale = 0.25f;
        host.Step(2);
        Assert.Equal(afterTwoFrames, values[^1]);
        // The manual clock wins while both are on, but it must not clear the other flag: "ignore
        // manual !manual" has to fall back to real time, not to game time.
        Assert.Equal((ignore, manual), (tween.ignoreTimeScale, tween.useManualTime));
    }

    /// <summary>
    /// A repeat of 0 still runs once. The call on start is extra and comes with the first update,
    /// at 0.125 s, so a repeat of 3 gives calls at 0.125, 0.25, 0.5 and 0.75. The 40 steps make 5
    /// s, long enough to show any call too many.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(1, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(3, true, 4)]
    [InlineData(0, true, 2)]
    public void A_repeated_delayed_call_runs_once_per_period(int repeat, bool callOnStart, int calls)
    {
        using var host = Host();
        var times = new List<float>();
        var d = Tweens.DelayedCall(null, 0.25f, () => times.Add(Time.time)).setRepeat(repeat).setOnCompleteOnStart(callOnStart);

        host.Step(40);

        Assert.Equal(calls, times.Count);
        Assert.False(d.isTweening);
        var expected = Enumerable.Range(1, repeat < 1 ? 1 : repeat).Select(i => 0.25f * i);
        if (callOnStart) expected = expected.Prepend(0.125f);
        Assert.Equal(expected, times);
    }

    /// <summary>
    /// The period is 1/16 s, so a frame of 0.25 s has to fire four calls in one step while a frame
    /// of 1/64 s fires one in every four steps. Each case runs for one second, hence 16 calls. The
    /// ping-pong lasts 4 × 1/16 = 0.25 s, so at the longest frame it plays whole within one step
    /// and must still end on 0.
    /// </summary>
    [Theory]
    [InlineData(1f / 64)]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    public void A_repeating_call_fires_as_often_as_the_time_passed_allows_whatever_the_frame_and_never_while_paused(float frame)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = frame });
        int calls = 0;
        var ping = new List<float>();
        Tweens.DelayedCall(null, 1f / 16, () => calls++).setRepeat(-1);
        Tweens.Value(null, 0f, 1f, 1f / 16).setLoopPingPong(2).setOnUpdate(ping.Add);

        host.Step((int)(1f / frame));
        Assert.Equal(16, calls);
        Assert.Equal(0f, ping[^1]);

        Time.timeScale = 0f;
        host.Step(5);
        Assert.Equal(16, calls);
    }

    // A call "after 0 s" or a tween of no length, made while the game runs and met by a pause before the
    // next update: on the game's clock it is due when that clock moves again, on real time at once.
    [Theory]
    [InlineData("call", false, 0, 1)]
    [InlineData("call after its delay", false, 0, 1)]
    [InlineData("value", false, 0, 1)]
    [InlineData("call", true, 1, 1)]
    [InlineData("value", true, 1, 1)]
    public void A_tween_of_no_length_ends_at_the_first_update_that_passes_time_on_its_clock(string what, bool realTime, int underThePause, int after)
    {
        using var host = Host();
        int ended = 0;
        var tween = what switch
        {
            "call" => Tweens.DelayedCall(null, 0f, () => ended++),
            "call after its delay" => Tweens.DelayedCall(null, 0f, () => ended++).setDelay(0.125f),
            _ => Tweens.Value(null, 0f, 1f, 0f).setOnComplete(() => ended++),
        };
        tween.setIgnoreTimeScale(realTime);
        // This step uses up the 0.125 s delay without firing, so the pause meets a call that is
        // already due.
        if (what == "call after its delay") host.Step();

        Time.timeScale = 0f;
        host.Step(3);
        // On real time the call ends under the pause. The count stays at 1 over all three paused
        // steps and the one after, so it ends only once.
        Assert.Equal(underThePause, ended);
        Time.timeScale = 1f;
        host.Step();
        Assert.Equal(after, ended);
    }

    [Fact]
    public void A_negative_repeat_runs_until_cancelled()
    {
        using var host = Host();
        int calls = 0;
        // 80 steps make 10 s, which is 40 periods of 0.25 s. The eight steps after the cancel
        // would have been time for four more calls.
        var d = Tweens.DelayedCall(null, 0.25f, () => calls++).setRepeat(-1);
        host.Step(80);
        Assert.Equal(40, calls);
        d.cancel();
        host.Step(8);
        Assert.Equal(40, calls);
    }

    /// <summary>
    /// A half swing of 0.25 s takes two frames, so one loop writes 0.5, 1, 0.5, 0. With zero loops
    /// the tween runs forward once and stays at 1. Completion comes once, after the last swing, not
    /// once per loop.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.5f, 1f, 0.5f, 0f })]
    [InlineData(2, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f })]
    [InlineData(0, new[] { 0.5f, 1f })]
    public void Ping_pong_makes_two_half_swings_per_loop_and_comes_to_rest_at_its_start(int loops, float[] expected)
    {
        using var host = Host();
        int completed = 0;
        var values = Record(Tweens.Value(null, 0f, 1f, 0.25f).setLoopPingPong(loops).setOnComplete(() => completed++));
        host.Step(20);
        Assert.Equal(expected, values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Repeating_a_tween_restarts_it_and_completes_once_at_the_end()
    {
        using var host = Host();
        int completed = 0;
        // A repeat of 2 means two runs in all, not two more. The restart does not write the start
        // value 0: the next value after 1 is 0.5.
        var values = Record(Tweens.Value(null, 0f, 1f, 0.25f).setRepeat(2).setOnComplete(() => completed++));
        host.Step(10);
        Assert.Equal([0.5f, 1f, 0.5f, 1f], values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_immediate_update_applies_the_tween_but_never_completes_it()
    {
        using var host = Host();
        host.Step();
        int completed = 0;
        var d = Tweens.Value(null, 0f, 1f, 1f).setOnComplete(() => completed++);
        var values = Record(d);

        // Passed is put at the full duration, so the end value is written at once. Completion is
        // left to the engine's own step, and until then the tween still counts as running.
        d.setPassed(1f).updateNow();
        Assert.Equal([1f], values);
        Assert.Equal(0, completed);
        Assert.True(d.isTweening);

        host.Step();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_immediate_update_during_the_delay_only_shortens_the_delay()
    {
        using var host = Host();
        host.Step();
        var d = Tweens.Value(null, 0f, 1f, 1f).setDelay(1f);
        var values = Record(d);
        // The passed time set here does not skip the delay. The immediate update takes one frame
        // of 0.125 s off it, from 1 to 0.875, and writes no value.
        d.setPassed(1f).updateNow();
        Assert.Empty(values);
        Assert.Equal(0.875f, d.delay);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_ends_without_its_completion()
    {
        using var host = Host();
        var owner = new SceneObject("owner");
        bool called = false;
        var d = Tweens.DelayedCall(owner, 1f, () => called = true);
        host.Step(4);
        Objects.Destroy(owner);
        host.Step();
        // Destruction lands at the end of the frame, after the engine's update: the tween is over already.
        Assert.False(d.isTweening);
        // The call was due after eight frames and its owner was destroyed after four. These steps
        // go well past that time, so a call that had survived would show.
        host.Step(12);
        Assert.False(called);
    }

    /// <summary>
    /// The tweens of "doomed" stand first, in the middle and last among others, and two that began
    /// there leave for another owner or for none. All but "late" last 10 s and the test runs for
    /// little more than one, so none of them ends by itself.
    /// </summary>
    [Fact]
    public void Destroying_an_owner_ends_exactly_its_tweens_wherever_they_sit_in_its_list()
    {
        using var host = Host();
        var doomed = new SceneObject("doomed");
        var kept = new SceneObject("kept");
        var gone = new SceneObject("gone");
        Objects.Destroy(gone);
        host.Step();
        var first = Tweens.DelayedCall(doomed, 10f, () => { });
        var other = Tweens.DelayedCall(kept, 10f, () => { });
        var middle = Tweens.DelayedCall(doomed, 10f, () => { });
        var moved = Tweens.DelayedCall(doomed, 10f, () => { }).setOwner(kept);
        var freed = Tweens.DelayedCall(doomed, 10f, () => { }).setOwner(null);
        var last = Tweens.DelayedCall(doomed, 10f, () => { });
        // A tween made for an owner that is already destroyed is over from the start, and its
        // callback throws if it ever runs.
        var late = Tweens.DelayedCall(gone, 0.5f, () => throw new InvalidOperationException("owner gone"));

        Assert.False(late.isTweening);
        Objects.Destroy(doomed);
        host.Step();

        Assert.Equal([false, false, false], new[] { first, middle, last }.Select(d => d.isTweening));
        Assert.Equal([true, true, true], new[] { other, moved, freed }.Select(d => d.isTweening));
        Objects.Destroy(kept);
        host.Step(8);
        // A tween follows the owner it has now: "moved" ends with its new owner, while "freed",
        // which has none, runs on.
        Assert.Equal([false, false, true], new[] { other, moved, freed }.Select(d => d.isTweening));
    }

    [Fact]
    public void Destroy_on_complete_destroys_the_owner()
    {
        using var host = Host();
        var owner = new SceneObject("piece");
        Tweens.Scale(owner.transform, default, 0.25f).setDestroyOnComplete();
        // The tween takes two frames; the third leaves time for the destruction to land, as that
        // happens at the end of a frame.
        host.Step(3);
        Assert.True(owner.isDestroyed);
    }
}
