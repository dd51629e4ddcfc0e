/*
 * Checks what tween errors tell the caller and what they leave running. A callback that throws
 * comes out of the host's step as a TweenException that names the tween, its owner and its
 * starting place, while a refused setter throws its usual argument exception with the tween added
 * to the message.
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
        // Needed for the "started at" part of the message, which the assertions below look for.
        engine.recordOrigins = true;
        var crate = new SceneObject("Crate");
        float steady = 0;
        // Steady tweens are started both before and after the failing one, so the failure is seen
        // to stop neither side.
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);
        var failing = engine.Value(crate, 0f, 1f, 1f).setOnUpdate((float _) => throw new InvalidOperationException("boom"));
        engine.Value(null, 0f, 1f, 1f).setOnUpdate(v => steady = v);

        var error = Assert.Throws<TweenException>(() => host.Step());
        Assert.Contains($"tween {failing.id} (Value) on 'Crate'", error.Message);
        Assert.Contains("started at TweenErrorTests.", error.Message);
        Assert.Contains("TweenErrorTests.cs:", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.False(failing.isTweening);

        host.Step(3);
        // One failing step and three more at 0.1 s make 0.4. The last steady tween writes this
        // value, so it would lag at 0.3 if the failure had cut that step short.
        Assert.InRange(steady, 0.35f, 0.45f);
        // The failed tween has been released; the two steady ones remain in use.
        Assert.Equal(2, engine.tweensInUse);
    }

    [Fact]
    public void A_refused_setter_names_its_tween_and_keeps_its_argument_name()
    {
        using var host = new HeadlessHost();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var tween = engine.Move(new SceneObject("Lamp").transform, System.Numerics.Vector3.One, 1f);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => tween.setTime(float.NaN));
        // The exception keeps its type and parameter name, so code that catches argument errors
        // still works with the longer message.
        Assert.Equal("time", error.ParamName);
        Assert.Contains($"tween {tween.id} (Move) on 'Lamp'", error.Message);
    }
}
