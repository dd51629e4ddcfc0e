namespace Stackslide.Bench;

/// <summary>One steady frame of the engine loop with N behaviours that override Update (and FixedUpdate).</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks : HostedBenchmarks
{
    [Params(1000)]
    public int behaviours;

    public sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void Update() => angle += Time.deltaTime;
        protected override void FixedUpdate() => angle -= Time.deltaTime * 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < behaviours; i++) new SceneObject("s").AddComponent<Spinner>();
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
