/*
 * Checks that a runtime runs its systems in the order its options list, not the order they were
 * made in, and refuses those that have no place. The test systems write their type and phase to
 * one static list, which a test clears before it runs a frame. Runtime.current is static too, so
 * each runtime has to be disposed before the next test.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class SystemOrderTests
{
    static readonly List<string> visits = new();

    public abstract class Logged : EngineSystem
    {
        /// <summary>
        /// GetType gives the concrete class, so one base serves all the test systems and the log
        /// still tells them apart.
        /// </summary>
        public override void BeginFrame() => visits.Add($"{GetType().Name}.BeginFrame");
        public override void FixedStep() => visits.Add($"{GetType().Name}.FixedStep");
        public override void Update() => visits.Add($"{GetType().Name}.Update");
        public override void LateUpdate() => visits.Add($"{GetType().Name}.LateUpdate");
        public override void Draw() => visits.Add($"{GetType().Name}.Draw");
    }

    public sealed class First : Logged;
    public sealed class Second : Logged;
    public sealed class Unlisted : Logged;

    /// <summary>
    /// InputSystem is listed because a runtime refuses an order without it, as the last row of
    /// Refusals shows.
    /// </summary>
    static Runtime OrderedRuntime() =>
        new(new RuntimeOptions { seed = 1, frameOrder = new SystemOrder().Then<InputSystem>().Then<First>().Then<Second>() });

    [Fact]
    public void Every_phase_visits_the_systems_in_the_hosts_order_whichever_was_made_first()
    {
        visits.Clear();
        using var runtime = OrderedRuntime();
        // Made in the reverse of the listed order, so creation order can't pass for the right one.
        var second = runtime.GetOrAddSystem<Second>();
        var first = runtime.GetOrAddSystem<First>();
        // A frame exactly one fixed step long makes FixedStep run once for each system.
        runtime.Frame(Time.fixedDeltaTime);

        // The runtime holds an InputSystem this test never added. It isn't a Logged system, so it
        // leaves nothing in visits.
        Assert.Equal([runtime.GetSystem<InputSystem>()!, first, second], runtime.engineSystems);
        Assert.Equal(
            [
                "First.BeginFrame", "Second.BeginFrame", "First.FixedStep", "Second.FixedStep", "First.Update", "Second.Update",
                "First.LateUpdate", "Second.LateUpdate", "First.Draw", "Second.Draw",
            ],
            visits);
    }

    /// <summary>
    /// Each row holds a label for the failure text, the act, and a part of the expected message.
    /// The acts are delegates, so no runtime is built until the test invokes one.
    /// </summary>
    public static TheoryData<string, Action, string> Refusals => new()
    {
        { "a system the order has no place for", () => OrderedRuntime().GetOrAddSystem<Unlisted>(), "Unlisted has no place in this runtime's frame order" },
        { "a second system of one type", () => { var r = OrderedRuntime(); r.GetOrAddSystem<First>(); r.AddSystem(new First()); }, "already has its First" },
        { "an order that lists a type twice", () => new SystemOrder().Then<First>().Then<First>(), "First already has a place" },
        { "an order without input", () => _ = new Runtime(new RuntimeOptions { frameOrder = new SystemOrder().Then<First>() }), "InputSystem has no place" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_system_out_of_place_is_refused_by_name(string refused, Action act, string message)
    {
        try
        {
            var error = Assert.Throws<InvalidOperationException>(act);
            Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{refused}: {error.Message}");
        }
        finally
        {
            // Some acts fail after their runtime has started and keep no reference to it, so it is
            // reached through the static current and closed here.
            if (Runtime.isRunning) Runtime.current.Dispose();
        }
    }

    [Fact]
    public void A_system_the_order_has_no_place_for_is_simply_absent_when_asked_for()
    {
        using var runtime = OrderedRuntime();
        // Unlisted has no place and First has one but was never made: GetSystem answers null for
        // both, where GetOrAddSystem would throw for the first.
        Assert.Null(runtime.GetSystem<Unlisted>());
        Assert.Null(runtime.GetSystem<First>());
    }
}
