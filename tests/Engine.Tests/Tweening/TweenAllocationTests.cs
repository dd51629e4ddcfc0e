/*
 * Starts, updates, repeats and cancels tweens over many frames and expects no allocation at all.
 * Durations are short, so tweens end while new ones start, and finished ones must be reused. The
 * callbacks are static so that the test adds no allocations of its own.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    static float sink;
    static readonly Action<float> write = v => sink = v;
    /// <summary>
    /// Gets its state as an argument instead of capturing it, so one delegate serves all the calls.
    /// </summary>
    static readonly Action<object?> done = o => sink += o == null ? 0f : 1f;

    [Fact]
    public void Starting_updating_and_ending_tweens_allocates_nothing_in_steady_state()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("go");
        var state = new object();
        void Frame()
        {
            Tweens.Value(go, 0f, 1f, 0.05f).setEase(TweenEase.OutBack).setOnUpdate(write);
            Tweens.DelayedCall(go, 0.05f, done, state).setRepeat(2);
            Tweens.Move(go.transform, new Vector3(1, 2, 3), 0.05f).setLoopPingPong(1);
            // Cancelled in the frame it was started and without an owner, which brings the early
            // end of a tween into the measurement.
            Tweens.engine.Cancel(Tweens.DelayedCall(null, 1f, done).id);
            host.Step();
        }

        long allocated = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 200; i++) Frame();
        });

        Assert.Equal(0, allocated);
    }
}
