namespace Stackslide.Bench;

/// <summary>
/// Cost of starting one tween from the pool in steady state. Each invoke starts a batch, then
/// cancels and sweeps it, so the figure per operation includes giving the slot back.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks : HostedBenchmarks
{
    const int Batch = 1024;

    static float sink;
    static readonly Action<float> write = v => sink = v;
    static readonly Action done = () => sink++;

    TweenEngine engine = null!;
    Transform[] targets = null!;
    SceneObject owner = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = Tweens.engine;
        owner = new SceneObject("owner");
        targets = new Transform[Batch];
        for (int i = 0; i < Batch; i++) targets[i] = new SceneObject("t" + i).transform;
        host.Step();
    }

    void Sweep()
    {
        engine.CancelAll();
        engine.Advance(0f, 0f);
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void StartValueTween()
    {
        for (int i = 0; i < Batch; i++)
            Tweens.Value(owner, 0f, 1f, 1f).setEase(TweenEase.OutQuad).setOnUpdate(write);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void StartDelayedCall()
    {
        for (int i = 0; i < Batch; i++) Tweens.DelayedCall(owner, 1f, done);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void StartMove()
    {
        for (int i = 0; i < Batch; i++) Tweens.Move(targets[i], new Vector3(i, 0f, 1f), 1f).setEase(TweenEase.OutCubic);
        Sweep();
    }
}
