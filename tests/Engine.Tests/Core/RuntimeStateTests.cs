/*
 * Checks that state reached through static facades belongs to a runtime and to the thread it is
 * current on. Play runs a short scene and returns a value from each of several facades, so that
 * runs made alone can be compared with runs made side by side. The other tests cover per-type
 * state across two runtimes, and disposal from a different thread.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Core;

public class RuntimeStateTests
{
    sealed class Counter
    {
        public int value;
    }

    [Fact]
    public void A_new_runtime_starts_with_fresh_state_and_one_instance_per_type()
    {
        using (new Runtime())
        {
            Runtime.State<Counter>().value = 5;
            Assert.Same(Runtime.State<Counter>(), Runtime.State<Counter>());
        }
        using (new Runtime())
            Assert.Equal(0, Runtime.State<Counter>().value);
    }

    /// <summary>A little of everything a facade hands out: the clock, the generator, tweens, a counter, keys.</summary>
    static (double time, uint random, float tweened, int counted, bool key) Play(int seed, Barrier? lockstep)
    {
        using var host = new HeadlessHost(new HostOptions { seed = seed });
        float tweened = 0;
        Tweens.Value(null, 0f, 10f, 1f).setOnUpdate(v => tweened = v);
        // Seed 1 gives a scale of 1.5 and seed 2 gives 2.5. With Space held just for odd seeds,
        // the two runs differ in more than their random numbers.
        Time.timeScale = 0.5f + seed % 3;
        if (seed % 2 == 1) host.input.Hold(Key.Space);
        for (int i = 0; i < 90; i++)
        {
            // Both threads wait here before every frame, so their steps overlap and shared state
            // would show up as a changed result. A run alone passes null and does not wait.
            lockstep?.SignalAndWait();
            host.Step();
            Runtime.State<Counter>().value += (int)(Rand.NextUInt() % 7);
        }
        return (Time.timeAsDouble, Rand.NextUInt(), tweened, Runtime.State<Counter>().value, Engine.Core.Input.GetKey(Key.Space));
    }

    [Fact]
    public void Runtimes_on_two_threads_in_lockstep_share_nothing()
    {
        var alone = new[] { Play(1, null), Play(2, null) };
        var lockstep = new Barrier(2);
        var together = new (double, uint, float, int, bool)[2];
        var threads = new[] { 0, 1 }.Select(i => new Thread(() => together[i] = Play(i + 1, lockstep))).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        // If the two runs gave equal results, a mix-up between the threads could go unnoticed.
        Assert.NotEqual(alone[0], alone[1]);
        Assert.Equal(alone, together);
        // Both solo runs on this thread have disposed their hosts, and the other threads' runtimes
        // were not current here.
        Assert.False(Runtime.isRunning);
    }

    sealed class SeesCurrent : Behaviour
    {
        public Runtime? seen;
        protected override void OnDestroy() => seen = Runtime.current;
    }

    [Fact]
    public void A_runtime_disposed_on_another_thread_is_current_for_its_destroy_callbacks_and_then_nowhere()
    {
        var host = new HeadlessHost();
        var probe = new SceneObject("probe").AddComponent<SeesCurrent>();
        // The host was made on the test thread, where its runtime is current, but is disposed on
        // this one.
        var elsewhere = new Thread(host.Dispose);
        elsewhere.Start();
        elsewhere.Join();

        // OnDestroy ran on the other thread and still saw its own runtime as current.
        Assert.Same(host.runtime, probe.seen);
        // Disposal must also clear the runtime from the thread that created it, after which the
        // facades throw.
        Assert.False(Runtime.isRunning);
        Assert.Throws<InvalidOperationException>(() => Time.deltaTime);
    }
}
