/*
 * Runs calls with one bad argument each against input, physics, tweens, particles, trails and
 * callbacks, and checks that the exception names the offending parameter. The calls come from a
 * table of delegates, and one theory runs them on a fresh host. A second theory does the same for
 * the host's own frame length, both at construction and when it is set later.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;
using PhysicsQueries = Stackslide.Engine.Physics.Physics;

namespace Stackslide.Engine.Tests.Core;

/// <summary>A bad key code, buffer, count or duration handed to the engine is refused where it comes in,
/// naming the argument, instead of turning up as an index error or an overflow deep inside a frame.</summary>
public class EntryPointArgumentTests
{
    /// <summary>
    /// A row holds a label, the expected parameter name and the call. The call is a delegate
    /// because it must not run while the table is built: some rows create scene objects, which
    /// happens once the test has its host. The name is matched as text, so renaming an engine
    /// parameter means changing its row.
    /// </summary>
    public static TheoryData<string, string, Action> BadCalls => new()
    {
        { "a key below the list", "key", () => Stackslide.Engine.Core.Input.GetKey((Key)(-1)) },
        { "a key past the list", "key", () => Stackslide.Engine.Core.Input.GetKeyDown((Key)999) },
        { "a key released past the list", "key", () => Stackslide.Engine.Core.Input.GetKeyUp((Key)999) },
        { "a fourth mouse button", "button", () => Stackslide.Engine.Core.Input.GetMouseButton(3) },
        { "a negative mouse button", "button", () => Stackslide.Engine.Core.Input.GetMouseButtonDown(-1) },
        { "a backend reporting no key", "key", () => new InputState().SetKey((Key)(-1), true) },
        { "a backend pressing no button", "button", () => new InputState().PressMouseButton(5) },
        { "a ray without a buffer", "results", () => PhysicsQueries.RaycastNonAlloc(Vector3.Zero, Vector3.UnitY, null!) },
        { "a ray of negative length", "maxDistance", () => PhysicsQueries.RaycastNonAlloc(Vector3.Zero, Vector3.UnitY, new RaycastHit[1], -1) },
        { "a ray of NaN length", "maxDistance", () => PhysicsQueries.RaycastNonAlloc(Vector3.Zero, Vector3.UnitY, new RaycastHit[1], float.NaN) },
        { "a sphere of negative radius", "radius", () => PhysicsQueries.OverlapSphereNonAlloc(Vector3.Zero, -1, new Collider[1]) },
        { "a sphere without a buffer", "results", () => PhysicsQueries.OverlapSphereNonAlloc(Vector3.Zero, 1, null!) },
        { "a tween lasting NaN seconds", "time", () => Tweens.Value(null, 0f, 1f, float.NaN) },
        { "a delayed call after NaN seconds", "time", () => Tweens.DelayedCall(null, float.NaN, static () => { }) },
        { "a tween delayed by NaN", "delay", () => Tweens.Value(null, 0f, 1f, 1f).setDelay(float.NaN) },
        { "a tween retimed to NaN", "time", () => Tweens.Value(null, 0f, 1f, 1f).setTime(float.NaN) },
        { "a negative particle burst", "count", () => new SceneObject("sparks").AddComponent<ParticleSystem>().Emit(-1) },
        { "a scripted tap of no key", "key", () => new ScriptedInput().Tap((Key)999) },
        { "a click listener that is null", "listener", () => new CallbackList().AddListener(null!) },
        { "a trail point it does not hold", "index", () => new SceneObject("trail").AddComponent<TrailRenderer>().GetPosition(0) },
        { "a trail point before its oldest", "index", () => new SceneObject("trail").AddComponent<TrailRenderer>().GetPosition(-1) },
    };

    /// <summary>
    /// The label is not used in the body; it tells the cases apart in the test report.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_bad_argument_is_refused_by_name(string _, string argument, Action call)
    {
        using var host = new HeadlessHost();
        // ThrowsAny also accepts the derived null and out-of-range exceptions, which the rows mix.
        // An IndexOutOfRangeException or OverflowException is no ArgumentException, so a bad value
        // that slips through to deeper code fails the test.
        var error = Assert.ThrowsAny<ArgumentException>(call);
        Assert.Equal(argument, error.ParamName);
    }

    // A frame that passes no time would leave a run of some seconds stepping without end.
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f / 60)]
    [InlineData(float.NaN)]
    public void A_headless_frame_that_passes_no_time_is_refused(float seconds)
    {
        // NaN has its own case because any ordered comparison with it is false: a guard written as
        // "seconds <= 0" would let it pass.
        Assert.Equal("frameDelta", Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(new HostOptions { frameDelta = seconds })).ParamName);
        using var host = new HeadlessHost();
        Assert.Equal("frameDelta", Assert.Throws<ArgumentOutOfRangeException>(() => host.frameDelta = seconds).ParamName);
        // A refused value must leave the old one in force, here the default of 1/60 s. A setter
        // that assigned first and checked afterwards would fail on this line.
        Assert.Equal(1f / 60, host.frameDelta);
    }
}
