/*
 * Checks which listeners a dispatched signal reaches, depending on whether they are enabled,
 * active or destroyed, and that dispatching allocates nothing. Handlers are found through the
 * ListenTo attribute on private methods, so creating the component is all it takes to subscribe.
 * The counters on the listener show afterwards what it heard.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class EventDispatcherTests
{
    public enum Signal { Ping, Pong }

    public class Listener : EventListenerBehaviour
    {
        public int pings, pongs;
        public Action? onPing;

        [ListenTo(Signal.Ping)]
        void OnPing()
        {
            pings++;
            onPing?.Invoke();
        }

        /// <summary>
        /// Adds the argument count plus one, so the sum shows both that a call came and how many
        /// arguments it brought: a bare Ping adds 1, a Pong with two arguments adds 3.
        /// </summary>
        [ListenTo(Signal.Pong, Signal.Ping)]
        void OnAny(object[] args) => pongs += args.Length + 1;
    }

    public sealed class AlwaysListener : Listener
    {
        /// <summary>
        /// Lifts the enabled and active condition, so that destruction is what ends the listening.
        /// </summary>
        public override bool listenOnlyActive => false;
    }

    [Fact]
    public void Only_enabled_and_active_listeners_hear_by_default()
    {
        using var host = new HeadlessHost();
        var on = new SceneObject("on").AddComponent<Listener>();
        var disabled = new SceneObject("disabled").AddComponent<Listener>();
        disabled.enabled = false;
        var inactive = new SceneObject("inactive").AddComponent<Listener>();
        inactive.sceneObject.SetActive(false);

        EventDispatcher.Dispatch(Signal.Ping);
        EventDispatcher.Dispatch(Signal.Pong, "a", "b");

        // One Ping reaches OnPing once; OnAny hears the Ping (1) and the Pong with "a" and "b"
        // (3), which makes 4.
        Assert.Equal((1, 4), (on.pings, on.pongs));
        Assert.Equal((0, 0), (disabled.pings, disabled.pongs));
        Assert.Equal((0, 0), (inactive.pings, inactive.pongs));
    }

    [Fact]
    public void A_listener_that_ignores_activity_hears_until_destroyed()
    {
        using var host = new HeadlessHost();
        var always = new SceneObject("always").AddComponent<AlwaysListener>();
        always.enabled = false;
        EventDispatcher.Dispatch(Signal.Ping);
        Assert.Equal(1, always.pings);

        Objects.Destroy(always.sceneObject);
        // Destroy takes effect at the end of a frame, so the listener is gone only after this
        // step.
        host.Step();
        EventDispatcher.Dispatch(Signal.Ping);
        Assert.Equal(1, always.pings);
        // A count of zero shows that the listener was removed, not merely skipped.
        Assert.Equal(0, EventDispatcher.ListenerCount(Signal.Ping));
    }

    [Fact]
    public void A_listener_disabled_during_a_dispatch_is_not_called_by_it()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first").AddComponent<Listener>();
        var second = new SceneObject("second").AddComponent<Listener>();
        // This relies on the first listener being called before the second, in the order they were
        // created. The dispatcher must check a listener's state right before calling it, not once
        // at the start.
        first.onPing = () => second.enabled = false;

        EventDispatcher.Dispatch(Signal.Ping);

        Assert.Equal(1, first.pings);
        Assert.Equal(0, second.pings);
    }

    [Fact]
    public void Dispatching_to_registered_listeners_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var listeners = Enumerable.Range(0, 10).Select(_ => new SceneObject("l").AddComponent<Listener>()).ToArray();

        long allocated = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++) EventDispatcher.Dispatch(Signal.Ping);
        });

        Assert.Equal(0, allocated);
        // OfSteady runs the action once more than its counted rounds, at 100 pings a run. This
        // also proves that the listeners were really called while nothing was allocated.
        Assert.All(listeners, l => Assert.Equal(100 * (1 + Allocations.Rounds), l.pings));
    }
}
