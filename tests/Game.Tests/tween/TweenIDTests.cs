/*
 * Checks the life of a tween as seen through a TweenID handle: empty handles, binding and
 * replacing, the destruction of the owner, jumps to the end or start, and changes made from inside
 * callbacks. Holder supplies a component with a handle field that setTweenId can write by
 * reference. The tests start a tween, advance the host by whole frames and compare the handle, the
 * transform or a log. Two further groups cover default timing and the dispatch of game events.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

public class TweenIDTests
{
    sealed class Holder : Behaviour
    {
        public TweenID moveTween;
    }

    /// <summary>
    /// Eight of these frames make exactly one second, so due times fall on frame borders without
    /// rounding.
    /// </summary>
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.125f });

    static Holder NewHolder(string name = "holder") => new SceneObject(name).AddComponent<Holder>();

    /// <summary>
    /// Two ways to get a handle without a tween: the default value and -1 converted to a TweenID.
    /// Both must read back as -1.
    /// </summary>
    public static TheoryData<TweenID> EmptyHandles => new() { new TweenID(), -1 };

    [Theory]
    [MemberData(nameof(EmptyHandles))]
    public void An_empty_handle_answers_not_running_and_ignores_commands(TweenID handle)
    {
        using var host = Host();
        // A live tween that the commands below must leave alone, which would fail if an empty
        // handle were taken for this tween's id.
        var other = Tweens.Value(null, 0f, 1f, 1f);

        Assert.False(handle.isTweening);
        Assert.True(handle.isNotTweening);
        Assert.Equal(-1, handle.unwrapValue);
        Assert.Null(handle.tween);
        Assert.Null(handle.UpdateRatio(0.5f));
        handle.Cancel();
        handle.SkipToEnd();
        handle.ResetToStart();
        Assert.True(other.isTweening);
    }

    [Fact]
    public void Binding_a_new_tween_cancels_the_old_one_without_its_completion()
    {
        using var host = Host();
        var c = NewHolder();
        int firstDone = 0;
        var first = TweenExt.After(c, 0.25f, () => firstDone++).setTweenId(ref c.moveTween);
        Assert.True(c.moveTween.isTweening);

        var second = TweenExt.After(c, 0.25f, () => { }).setTweenId(ref c.moveTween);
        // Four frames are 0.5 s, twice the delay of either call, so firstDone would be 1 if the
        // first call had survived.
        host.Step(4);

        Assert.False(first.isTweening);
        Assert.Equal(0, firstDone);
        Assert.Equal(second.id, c.moveTween.unwrapValue);
    }

    [Fact]
    public void Binding_the_same_tween_twice_leaves_it_cancelled()
    {
        using var host = Host();
        var c = NewHolder();
        var d = TweenExt.Tween(c, 0f, 1f).setTweenId(ref c.moveTween);
        // Binding cancels the tween the handle already holds. Here that is d itself, so the second
        // call stops the very tween it stores; bind a tween to a given handle once.
        d.setTweenId(ref c.moveTween);
        Assert.False(d.isTweening);
        Assert.False(c.moveTween.isTweening);
    }

    [Fact]
    public void A_call_bound_to_a_component_never_runs_once_its_object_is_destroyed()
    {
        using var host = Host();
        var c = NewHolder();
        bool ran = false;
        TweenExt.After(c, 1f, () => ran = true).setTweenId(ref c.moveTween);
        host.Step(4);
        Objects.Destroy(c.sceneObject);
        // Half of the 1 s delay had passed when the object was destroyed; these 1.5 s run well
        // beyond the due time.
        host.Step(12);
        Assert.False(ran);
        Assert.False(c.moveTween.isTweening);
    }

    [Fact]
    public void Every_runs_once_per_period_and_After_zero_waits_for_the_engine_update()
    {
        using var host = Host();
        var c = NewHolder();
        var ticks = new List<float>();
        TweenExt.Every(c, 0.5f, () => ticks.Add(Time.time));
        bool immediate = false;
        TweenExt.After(c, 0f, () => immediate = true);
        Assert.False(immediate);

        // 12 frames are 1.5 s, so the 0.5 s period fits three times, the last of them in the final
        // frame.
        host.Step(12);

        Assert.True(immediate);
        Assert.Equal([0.5f, 1f, 1.5f], ticks);
    }

    [Fact]
    public void A_plain_value_tween_runs_half_a_second_linearly()
    {
        using var host = Host();
        var values = new List<float>();
        TweenExt.Tween(NewHolder(), 2f, 5f).setOnUpdate(values.Add);
        host.Step(6);
        // Four frames fill the default 0.5 s and each adds a quarter of the distance 3, so the
        // first value is 2 + 0.75. The start value 2 is not reported, and the two spare frames add
        // nothing.
        Assert.Equal([2.75f, 3.5f, 4.25f, 5f], values);
    }

    [Fact]
    public void MoveBy_fixes_its_target_when_called()
    {
        using var host = Host();
        var go = new SceneObject("figure");
        go.transform.position = new Vector3(3, 0, 4);
        TweenExt.MoveBy(go, new Vector3(0, 0, 1), 0.25f);
        // Moved after the call to prove that the goal is already set: Z ends at 4 + 1 = 5, not at
        // 10 + 1 = 11.
        go.transform.position = new Vector3(3, 0, 10);
        host.Step(3);
        Assert.Equal(new Vector3(3, 0, 5), go.transform.position);
    }

    /// <summary>
    /// The tween runs from x = 0 to 10. Skipping a ping-pong lands on 0, because its end is back at
    /// its start. A tween still in its delay has no point to jump to, so both commands leave the
    /// hand-set 4.
    /// </summary>
    public static TheoryData<bool, float, bool, float> SkipAndReset => new()
    {
        // ping-pong, delay, skip (else reset), expected x
        { false, 0f, true, 10f },
        { true, 0f, true, 0f },
        { false, 0f, false, 0f },
        { false, 1f, true, 4f },
        { false, 1f, false, 4f },
    };

    [Theory]
    [MemberData(nameof(SkipAndReset))]
    public void Skip_and_reset_write_the_end_or_start_at_once_and_cancel_without_completion(bool pingPong, float delay, bool skip, float expectedX)
    {
        using var host = Host();
        var c = NewHolder();
        bool completed = false;
        var d = Tweens.MoveX(c.transform, 10f, 1f).setDelay(delay).setOnComplete(() => completed = true);
        if (pingPong) d.setLoopPingPong(1);
        d.setTweenId(ref c.moveTween);
        host.Step(2);
        c.transform.position = new Vector3(4, 0, 0);
        // A running tween gets one more frame to write over the hand-set 4, so the expected 10 or
        // 0 cannot be a leftover. A delayed tween has waited 0.25 s of its 1 s and keeps the 4.
        if (delay == 0f) host.Step();

        if (skip) c.moveTween.SkipToEnd(); else c.moveTween.ResetToStart();

        Assert.Equal(expectedX, c.transform.position.X, 4);
        Assert.False(c.moveTween.isTweening);
        // 2.5 s outlasts the longest case, 1 s of delay plus 1 s of movement or a 2 s swing, so a
        // tween that survived the jump would show up here.
        host.Step(20);
        Assert.False(completed);
        Assert.Equal(expectedX, c.transform.position.X, 4);
    }

    // Frame lengths from a steady 60 fps up to the engine's delta cap, crossed with the jumps of a
    // 0.2 s pop from 1 to 1.25 of its size: a plain pop jumps in the frame it starts (later it may
    // have ended already), a ping-pong one frame later (it swings for 0.4 s).
    public static TheoryData<float, string, float> JumpsOfAPop()
    {
        var data = new TheoryData<float, string, float>();
        foreach (float frame in new[] { 1f / 60f, 0.05f, 0.1f, 0.2f, 0.25f, 0.333f })
        {
            data.Add(frame, "reset", 1f);
            data.Add(frame, "skip", 1.25f);
            data.Add(frame, "start from 0.5", 0.5f);
            data.Add(frame, "reset ping-pong", 1f);
            data.Add(frame, "skip ping-pong", 1f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(JumpsOfAPop))]
    public void A_jump_writes_its_point_exactly_whatever_the_frame_s_length(float frame, string jump, float expectedScale)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = frame });
        // A frame above the cap would be shortened, and the case would no longer test the length
        // it names.
        Assert.True(frame <= Time.maximumDeltaTime);
        var c = NewHolder();
        host.Step();
        var pop = Tweens.Scale(c.transform, new Vector3(1.25f), 0.2f).setTweenId(ref c.moveTween);
        if (jump.EndsWith("ping-pong"))
        {
            pop.setLoopPingPong(1);
            // Even the longest frame, 0.333 s, ends inside the 0.4 s swing, so the tween is still
            // running when the jump comes.
            host.Step();
        }

        if (jump == "start from 0.5") pop.startFrom(new Vector3(0.5f));
        else if (jump.StartsWith("reset")) c.moveTween.ResetToStart();
        else c.moveTween.SkipToEnd();

        Assert.Equal(new Vector3(expectedScale), c.transform.localScale);
    }

    [Fact]
    public void Reset_of_a_finished_tween_does_nothing()
    {
        using var host = Host();
        var c = NewHolder();
        Tweens.MoveX(c.transform, 10f, 0.25f).setTweenId(ref c.moveTween);
        host.Step(3);
        // The handle was bound to a tween that has ended; the reset must not write the start value
        // 0 over the 10 it reached.
        c.moveTween.ResetToStart();
        Assert.Equal(10f, c.transform.position.X);
    }

    [Fact]
    public void Callbacks_may_cancel_start_and_replace_tweens_while_the_engine_updates()
    {
        using var host = Host();
        var c = NewHolder();
        var log = new List<string>();
        // Declared ahead of the callbacks so that they can capture it. Its id is stored before the
        // first step, and the callbacks run no earlier than that.
        TweenID victim = default;
        TweenExt.After(c, 0.125f, () =>
        {
            log.Add("first");
            // The victim is due in this same frame, but it was created later and must be stopped
            // before its turn.
            victim.Cancel();
            // Replaces itself: binding cancels the running call, which must not then complete twice.
            TweenExt.After(c, 0.125f, () => log.Add("replacement")).setTweenId(ref c.moveTween);
        }).setTweenId(ref c.moveTween);
        victim = Tweens.DelayedCall(null, 0.125f, () => log.Add("victim")).id;
        int updates = 0;
        bool selfCompleted = false;
        TweenID self = default;
        self = Tweens.Value(null, 0f, 1f, 1f).setOnUpdate((float _) =>
        {
            // Cancels itself from inside its own update: after the second value there must be
            // neither a third nor a completion.
            if (++updates == 2) self.Cancel();
        }).setOnComplete(() => selfCompleted = true).id;

        host.Step(1);
        // The replacement was started during the update, so it must wait for the next frame
        // although its delay is just one frame long.
        Assert.Equal(["first"], log);
        host.Step(1);
        Assert.Equal(["first", "replacement"], log);
        host.Step(8);
        Assert.Equal(["first", "replacement"], log);
        Assert.Equal(2, updates);
        Assert.False(selfCompleted);
    }

    [Fact]
    public void Dispatch_reaches_listeners_in_order_skips_destroyed_ones_and_does_nothing_without_listeners()
    {
        using var host = Host();
        var a = NewHolder("a");
        var b = NewHolder("b");
        var got = new List<string>();
        // Nobody listens yet, so this call must pass without an error or an entry.
        TweenExt.dispatch(a, GameEvent.CountDownEnd);
        TweenExt.Add(a, GameEvent.CountDownEnd, e => got.Add($"a:{e.id}:{e.data}"));
        TweenExt.Add(b, GameEvent.CountDownEnd, () => got.Add("b"));
        // Registered for another event, so "wrong" in the list would mean that dispatch mixed up
        // events.
        TweenExt.Add(b, GameEvent.CountDownStart, () => got.Add("wrong"));

        TweenExt.dispatch(a, GameEvent.CountDownEnd, "uid");
        Objects.Destroy(b.sceneObject);
        host.Step();
        TweenExt.dispatch(a, GameEvent.CountDownEnd);

        // The dispatch with "uid" reaches a, then b, in the order they were added. The last one
        // finds b destroyed, and its absent data prints as nothing after the colon.
        Assert.Equal(["a:1:uid", "b", "a:1:"], got);
    }
}
