/*
 * Checks the TweenExt helpers together with the tween calls they are chained to: start values,
 * ranges, binding to an object, completion through a game event, instant scale, text fades and
 * ratio jumps. The tests build a tween, then either read it at once, to prove that a helper acts
 * without a frame, or step the host by a known number of 0.125 s frames and compare values
 * exactly.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

public class TweenExtTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// Records what HasFinishedThisFrame answers at two points of a frame. Update comes before the
    /// engine's tween update and LateUpdate after it, so the two answers must differ.
    /// </summary>
    sealed class FrameProbe : Behaviour
    {
        public bool inUpdate, inLateUpdate;
        protected override void Update() => inUpdate = TweenExt.HasFinishedThisFrame();
        protected override void LateUpdate() => inLateUpdate = TweenExt.HasFinishedThisFrame();
    }

    /// <summary>
    /// 0.125 is a power of two, so sums of frames are exact in floating point and the tests can
    /// compare for equality.
    /// </summary>
    static HeadlessHost NewHost() => new(new HostOptions { frameDelta = 0.125f });

    [Fact]
    public void startFrom_shows_the_start_value_in_the_same_frame()
    {
        using var host = NewHost();
        host.Step();
        var c = new SceneObject("c").AddComponent<Host>();
        var values = new List<float>();
        TweenExt.Tween(c, 0f, 1f).setTime(1f).setOnUpdate(values.Add).startFrom(0.5f);
        // No frame has run since the tween was made, so the single 0.5 must come from startFrom
        // itself and not from a later update.
        Assert.Equal([0.5f], values);
    }

    [Fact]
    public void Start_and_end_helpers_reshape_a_tween()
    {
        using var host = NewHost();
        var c = new SceneObject("c").AddComponent<Host>();
        var ranged = TweenExt.Tween(c, 0f, 1f).setRange(new Vector2(2f, 4f));
        var flipped = TweenExt.Tween(c, new Vector3(1, 2, 3), new Vector3(4, 5, 6)).flip();
        var faded = TweenExt.Tween(c, new Color(1, 0, 0, 1), new Color(0, 1, 0, 0)).setFromAlpha(0.25f);

        // Values of different types share one Vector4: a float uses X and leaves the rest 0, and a
        // colour keeps its alpha in W.
        Assert.Equal((new Vector4(2, 0, 0, 0), new Vector4(4, 0, 0, 0)), (ranged.from, ranged.to));
        Assert.Equal((new Vector4(4, 5, 6, 0), new Vector4(1, 2, 3, 0)), (flipped.from, flipped.to));
        Assert.Equal(new Vector4(1, 0, 0, 0.25f), faded.from);
    }

    [Fact]
    public void A_bound_tween_ends_with_its_object_and_a_game_event_completion_goes_through_the_registry()
    {
        using var host = NewHost();
        var listener = new SceneObject("listener").AddComponent<Host>();
        var bound = new SceneObject("bound");
        int heard = 0;
        TweenExt.Add(listener, GameEvent.LevelComplete, () => heard++);
        var kept = Tweens.Value(null, 0f, 1f, 0.25f).setOnComplete(GameEvent.LevelComplete);
        var dropped = Tweens.Value(null, 0f, 1f, 0.25f).bind(bound).setOnComplete(GameEvent.LevelComplete);
        Objects.Destroy(bound);

        // Three frames make 0.375 s, past the 0.25 s of both tweens. The kept tween raises the
        // event once; a second count would mean that the dropped one outlived its object.
        host.Step(3);

        Assert.Equal(1, heard);
        Assert.False(dropped.isTweening);
    }

    [Fact]
    public void instantScale_pops_the_object_then_eases_it_back()
    {
        using var host = NewHost();
        var go = new SceneObject("pop");
        go.instantScale(2f);
        Assert.Equal(new Vector3(2), go.transform.localScale);
        host.Step(2);
        Assert.Equal(new Vector3(1), go.transform.localScale);
    }

    [Fact]
    public void textAlpha_fades_the_label_on_the_object()
    {
        using var host = NewHost();
        var go = new SceneObject("label");
        var label = go.AddComponent<Label>();
        label.color = new Color(1, 1, 1, 1);
        go.textAlpha(0f, 0.25f);
        host.Step(1);
        // One frame is half of the 0.25 s fade, so alpha stands halfway from 1 to 0.
        Assert.Equal(0.5f, label.color.a);
        host.Step(1);
        Assert.Equal(new Color(1, 1, 1, 0), label.color);
    }

    [Fact]
    public void UpdateRatio_jumps_a_running_tween_and_the_update_is_known_to_have_run_only_after_it()
    {
        using var host = NewHost();
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        TweenID handle = default;
        var values = new List<float>();
        Tweens.Value(null, 0f, 10f, 1f).setOnUpdate(values.Add).setTweenId(ref handle);
        host.Step();
        handle.UpdateRatio(0.5f);
        // The jump reports at once: ratio 0.5 between 0 and 10 is 5, without another step.
        Assert.Equal(5f, values[^1]);
        Assert.False(probe.inUpdate);
        Assert.True(probe.inLateUpdate);
    }
}
