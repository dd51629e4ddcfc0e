using BenchmarkDotNet.Attributes;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Tweening;

namespace Stackslide.Bench;

/// <summary>
/// One engine update over N live value tweens with a mix of eases, each writing a float through
/// its callback; beside it the floor any engine stands on, a bare loop over a struct array doing
/// the same time step, clamp, ease and write. Divide by N for the cost per tween.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarksUpdate
{
    static float sink;
    static readonly Action<float> write = v => sink = v;

    struct Bare
    {
        public BareTween clock;
        public float from, to;
    }

    [Params(1000, 10000, 64000)]
    public int tweens;

    HeadlessHost host = null!;
    TweenEngine engine = null!;
    Bare[] bare = null!;
    float[] output = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = host.runtime.AddSystem(new TweenEngine(64512, 1024));
        bare = new Bare[tweens];
        output = new float[tweens];
        for (int i = 0; i < tweens; i++)
        {
            float time = 1f + i % 7 * 0.25f;
            TweenEase ease = BareTween.mix[i % BareTween.mix.Length];
            engine.Value(null, 0f, 1f, time).setEase(ease).setRepeat(-1).setOnUpdate(write);
            bare[i] = new Bare { clock = new BareTween { time = time, ease = ease }, to = 1f };
        }
        engine.Advance(1f / 60f, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void EngineUpdate() => engine.Advance(1f / 60f, 1f / 60f);

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        const float dt = 1f / 60f;
        Bare[] items = bare;
        for (int i = 0; i < items.Length; i++)
        {
            ref Bare b = ref items[i];
            output[i] = b.from + (b.to - b.from) * b.clock.Step(dt);
        }
    }
}
