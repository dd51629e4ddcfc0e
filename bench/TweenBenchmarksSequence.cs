namespace Stackslide.Bench;

/// <summary>
/// Starting one sequence (a pause, a delayed call, a callback, bound to a handle) while N other
/// sequences are running; the figure should not depend on N. Each invoke starts a batch, cancels
/// the last one and sweeps the ended slots, so giving the nodes and slots back is included.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarksSequence : HostedBenchmarks
{
    const int Batch = 256;

    static float sink;
    static readonly Action done = () => sink++;

    [Params(1, 500)]
    public int liveSequences;

    TweenEngine engine = null!;
    SceneObject owner = null!;
    TweenID[] running = null!;
    TweenID handle;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = Tweens.engine;
        owner = new SceneObject("owner");
        running = new TweenID[liveSequences];
        for (int i = 0; i < liveSequences; i++)
            TweenExt.sequence(ref running[i]).append(0.5f).append(Tweens.DelayedCall(owner, 1e6f, done));
        host.Step();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void StartSequence()
    {
        for (int i = 0; i < Batch; i++)
            TweenExt.sequence(ref handle).append(0.1f).append(Tweens.DelayedCall(owner, 0.2f, done)).append(done);
        handle.Cancel();
        engine.Advance(0f, 0f);
    }
}
