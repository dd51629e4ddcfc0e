/*
 * Checks what the engine does when a tween's callback throws in the middle of a frame. The failing
 * tween ends, the remaining tweens still take their step, and only then does `host.Step` throw: a
 * `TweenException` for one fault, an `AggregateException` for two. Every such test steps again
 * afterwards, because a later step that threw would mean the fault was reported twice. The last
 * test covers a refused setter, which throws straight from the call instead.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenErrorTests
{
    [Fact]
    public void A_throwing_callback_is_reported_once_naming_its_tween_and_the_other_tweens_run_on()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        // The message's "started at" part, with the method and source file, is asserted below and
        // depends on this switch.
        engine.recordOrigins = true;
        var crate = new SceneObject("Crate");
        // Both healthy tweens, one started before the failing tween and one after it, write this
        // same variable. It therefore shows only the last writer, and the count of tweens in use
        // confirms that both survive.
        float steady = 0;
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);
        // The parameter type is spelled out because a lambda that only throws would fit any
        // callback type, and `setOnUpdate` takes colour callbacks as well as float ones.
        var failing = engine.Value(crate, 0f, 1f, 1f).setOnUpdate((float _) => throw new InvalidOperationException("boom"));
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);

        var error = Assert.Throws<TweenException>(() => host.Step());
        Assert.Contains($"tween {failing.id} (Value) on 'Crate'", error.Message);
        Assert.Contains("started at TweenErrorTests.", error.Message);
        Assert.Contains("TweenErrorTests.cs:", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.False(failing.isTweening);

        host.Step(3);
        // Four steps of 0.1 s, the failing one included, give 0.4. Had the faulty frame been lost
        // to this tween, it would read 0.3.
        Assert.InRange(steady, 0.35f, 0.45f);
        Assert.Equal(2, engine.tweensInUse);
    }

    /// <summary>
    /// Names the callback that throws; `Failing` attaches its exception to the update for "update"
    /// and to the completion for the other value.
    /// </summary>
    public static TheoryData<string> ThrowingPlaces => ["update", "completion"];

    /// <summary>Two tweens fail in one frame, a healthy one between them: each fault is reported in that frame's error, and never again.</summary>
    [Theory]
    [MemberData(nameof(ThrowingPlaces))]
    public void Two_tweens_failing_in_one_frame_are_both_reported_once(string place)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        // Lasts 0.05 s, less than one frame of 0.1 s, so the tween updates and completes in the
        // first step. That makes both places throw in the same frame.
        TweenDescr Failing(string name, string message)
        {
            var tween = engine.Value(new SceneObject(name), 0f, 1f, 0.05f);
            return place == "update"
                ? tween.setOnUpdate((float _) => throw new InvalidOperationException(message))
                : tween.setOnComplete(() => throw new InvalidOperationException(message));
        }
        var first = Failing("Left", "first");
        float steady = 0;
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);
        var second = Failing("Right", "second");

        // Two faults in one frame arrive together, in the order in which their tweens were
        // started. The cast also requires each of them to be wrapped as a `TweenException`.
        var error = Assert.Throws<AggregateException>(() => host.Step());
        var faults = error.InnerExceptions.Cast<TweenException>().ToList();
        Assert.Equal(["first", "second"], faults.Select(f => f.InnerException!.Message));
        Assert.Contains($"tween {first.id} (Value) on 'Left'", faults[0].Message);
        Assert.Contains($"tween {second.id} (Value) on 'Right'", faults[1].Message);
        Assert.Contains("2 tweens failed", error.Message);

        host.Step(3);
        Assert.InRange(steady, 0.35f, 0.45f);
        Assert.Equal(1, engine.tweensInUse);
    }

    /// <summary>A callback that itself throws a tween's error (a nested failure passed on) counts as this tween's fault, and the frame's other tweens still step.</summary>
    [Fact]
    public void A_callback_passing_on_a_tween_error_is_reported_once_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        // The thrown error already has the engine's own exception type and names tween 9. The
        // report must still name the tween whose callback let it through, so the type alone cannot
        // serve as a sign that a fault has been handled.
        var passing = engine.Value(null, 0f, 1f, 1f).setOnUpdate((float _) => throw new TweenException("tween 9 (Move) on 'Inner'", new InvalidOperationException("inner")));
        float steady = 0;
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);

        var error = Assert.Throws<TweenException>(() => host.Step());
        Assert.Contains($"tween {passing.id} (Value)", error.Message);
        Assert.False(passing.isTweening);
        Assert.InRange(steady, 0.05f, 0.15f);

        host.Step(3);
        Assert.InRange(steady, 0.35f, 0.45f);
    }

    /// <summary>
    /// The failing callback started one tween and cancelled another before it threw: the update goes on after it
    /// with the tweens it left, the started one first steps in the next frame and the cancelled one is gone.
    /// </summary>
    [Fact]
    public void What_a_failing_callback_started_and_cancelled_before_it_threw_holds_after_the_fault()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        // `started` begins at -1, a value no update from 0 to 1 can write, so it tells "never
        // stepped" apart from "stepped at 0".
        float before = 0, after = 0, started = -1, cancelled = 0;
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => before = v);
        // Declared ahead of the callback that captures them. `victim` gets its real tween below,
        // before the first step, so the callback cancels that one and not the default.
        TweenDescr victim = default;
        TweenDescr child = default;
        var failing = engine.Value(null, 0f, 1f, 1f).setOnUpdate((float _) =>
        {
            child = engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => started = v);
            // The victim was started after the failing tween, so it is cancelled before its turn
            // in this frame and its callback never writes.
            victim.cancel();
            throw new InvalidOperationException("boom");
        });
        victim = engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => cancelled = v);
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => after = v);

        Assert.Throws<TweenException>(() => host.Step());
        Assert.False(failing.isTweening || victim.isTweening);
        Assert.True(child.isTweening);
        Assert.Equal(-1, started);
        Assert.Equal(0, cancelled);
        Assert.InRange(after, 0.05f, 0.15f);
        // Five tweens were started, counting the child. The failing one and the victim are gone,
        // which leaves three.
        Assert.Equal(3, engine.tweensInUse);

        host.Step();
        // The child is one step old at 0.1, while the tweens around it have taken two and stand at
        // 0.2.
        Assert.InRange(started, 0.05f, 0.15f);
        Assert.InRange(before, 0.15f, 0.25f);
        Assert.InRange(after, 0.15f, 0.25f);
        Assert.Equal(3, engine.tweensInUse);
    }

    [Fact]
    public void A_refused_setter_names_its_tween_and_keeps_its_argument_name()
    {
        using var host = new HeadlessHost();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var tween = engine.Move(new SceneObject("Lamp").transform, System.Numerics.Vector3.One, 1f);
        // NaN is refused at the call, with no step needed. The message gains the tween's name, yet
        // `ParamName` stays the setter's own argument.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => tween.setTime(float.NaN));
        Assert.Equal("time", error.ParamName);
        Assert.Contains($"tween {tween.id} (Move) on 'Lamp'", error.Message);
    }
}
