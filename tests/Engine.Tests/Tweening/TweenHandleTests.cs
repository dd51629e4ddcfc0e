/*
 * Checks that ids and descriptors stay tied to the one tween they were made for. The engines here
 * mostly have a single slot, which forces the next tween into the slot of the last, so a stale
 * handle would hit the wrong tween if the engine compared slots alone. Other tests cover an owner
 * shared between two engines, the end of the runtime and a full pool.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenHandleTests
{
    [Fact]
    public void Ids_stop_matching_when_their_tween_ends_even_after_the_slot_is_reused()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 1));

        // Two frames of 0.125 s make exactly 0.25 s, as both are exact binary fractions, so the
        // tween ends on the second step.
        int finished = engine.Value(null, 0f, 1f, 0.25f).id;
        Assert.True(engine.IsTweening(finished));
        host.Step(2);
        Assert.False(engine.IsTweening(finished));

        int cancelled = engine.DelayedCall(null, 1f, () => { }).id;
        // The low 16 bits of an id hold the slot. They match here because the slot is reused,
        // while the whole ids differ, and that difference is what makes the old id stop matching.
        Assert.Equal(finished & 0xFFFF, cancelled & 0xFFFF);
        Assert.NotEqual(finished, cancelled);
        engine.Cancel(cancelled);
        Assert.False(engine.IsTweening(cancelled));
        Assert.Null(engine.Descr(cancelled));

        host.Step();
        var reused = engine.Value(null, 0f, 1f, 1f);
        Assert.False(engine.IsTweening(finished));
        Assert.False(engine.IsTweening(cancelled));
        Assert.True(reused.isTweening);
        Assert.False(engine.IsTweening(-1));
    }

    [Fact]
    public void A_dead_descriptor_ignores_setters_so_it_cannot_reach_the_slot_s_next_tween()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 1));
        var old = engine.Value(null, 0f, 1f, 0.1f);
        old.cancel();
        host.Step();
        var next = engine.Value(null, 0f, 1f, 2f);

        // Each setter on a dead descriptor does nothing and still returns a descriptor, so a chain
        // runs through without throwing.
        old.setTime(9f).setDelay(3f).setEase(TweenEase.OutBounce);

        Assert.Equal(2f, next.time);
        Assert.Equal(0f, next.delay);
        Assert.Equal(TweenEase.Linear, next.ease);
        // A dead descriptor reads as 0, neither its former 0.1 nor the 9 just set.
        Assert.Equal(0f, old.time);
    }

    [Fact]
    public void Another_engine_refuses_an_owner_of_this_one_s_tweens_and_keeps_no_half_made_tween()
    {
        using var host = new HeadlessHost();
        // Never added to the runtime, so host steps do not reach it and the test advances it by
        // hand below.
        var other = new TweenEngine(capacity: 1);
        var go = new SceneObject("go");
        var move = Tweens.Move(go.transform, Vector3.One, 1f);

        var e = Assert.Throws<InvalidOperationException>(() => other.Move(go.transform, Vector3.One, 1f));
        Assert.Contains("'go'", e.Message);
        other.Advance(0.1f, 0.1f);
        // With one slot, a half-made tween left by the refused move would make this start fail for
        // want of room.
        Assert.True(other.Value(null, 0f, 1f, 1f).isTweening);
        // The owner still belongs to the first engine after the refusal: destroying it ends that
        // engine's tween.
        Objects.Destroy(go);
        host.Step();
        Assert.False(move.isTweening);
    }

    [Fact]
    public void Tweens_end_with_their_runtime()
    {
        TweenDescr tween;
        // The host is disposed as this statement ends, so the tween is checked after its runtime
        // has gone.
        using (new HeadlessHost())
            tween = Tweens.Value(null, 0f, 1f, 10f).setOnComplete(() => { });

        Assert.False(tween.isTweening);
    }

    [Fact]
    public void A_full_pool_says_so()
    {
        using var host = new HeadlessHost();
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 2));
        engine.DelayedCall(null, 1f, () => { });
        engine.DelayedCall(null, 1f, () => { });
        var e = Assert.Throws<InvalidOperationException>(() => engine.DelayedCall(null, 1f, () => { }));
        Assert.Contains("2 tween slots", e.Message);
    }
}
