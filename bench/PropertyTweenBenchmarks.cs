namespace Stackslide.Bench;

/// <summary>
/// Starting one-call property tweens in steady state, beside the bare engine call they wrap (a value
/// tween with a cached writer taking its target as argument). A start that needs only its target
/// allocates nothing; one that needs a second value beside it (a material's property name, a body's
/// direction) allocates its one small record. Each invoke starts a batch, then cancels and sweeps it.
/// </summary>
[MemoryDiagnoser]
public class PropertyTweenBenchmarks : HostedBenchmarks
{
    const int Batch = 1024;

    static readonly Action<float, object?> bareWrite = static (v, d) => ((Disc)d!).radius = v;

    TweenEngine engine = null!;
    Disc[] discs = null!;
    Image[] images = null!;
    Rigidbody[] bodies = null!;
    Material material = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = Tweens.engine;
        discs = new Disc[Batch];
        images = new Image[Batch];
        bodies = new Rigidbody[Batch];
        for (int i = 0; i < Batch; i++)
        {
            discs[i] = new SceneObject("disc " + i).AddComponent<Disc>();
            images[i] = new SceneObject("image " + i).AddComponent<Image>();
            bodies[i] = new SceneObject("body " + i).AddComponent<Rigidbody>();
            bodies[i].isKinematic = true;
        }
        material = new Material(Shader.lit, "m");
        host.Step();
        BareValueTween();
        ShapeRadius();
        ImageColor();
        MaterialColor();
        MaterialNamedFloat();
        BodyMove();
    }

    void Sweep()
    {
        engine.CancelAll();
        engine.Advance(0f, 0f);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Batch)]
    public void BareValueTween()
    {
        for (int i = 0; i < Batch; i++) Tweens.Value(discs[i].sceneObject, 0f, 1f, 0.5f).setOnUpdate(bareWrite, discs[i]);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void ShapeRadius()
    {
        for (int i = 0; i < Batch; i++) TweenExtShape.TweenRadius(discs[i], 1f);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void ImageColor()
    {
        for (int i = 0; i < Batch; i++) TweenExtSystem.TweenColor(images[i], Color.red);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void MaterialColor()
    {
        for (int i = 0; i < Batch; i++) TweenExtSystem.TweenColor(material, Color.red);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void MaterialNamedFloat()
    {
        for (int i = 0; i < Batch; i++) TweenExtSystem.TweenFloat(material, "EDGE_1", 1f);
        Sweep();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void BodyMove()
    {
        for (int i = 0; i < Batch; i++) TweenExtSystem.TweenMoveBy(bodies[i], new Vector3(0f, 0f, 1f));
        Sweep();
    }
}
