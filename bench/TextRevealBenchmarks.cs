namespace Stackslide.Bench;

/// <summary>
/// The frames of a score counting up and a line being typed, both on screen labels, beside the same
/// frames with the labels standing still: mean time and bytes per frame once the reveals have started.
/// </summary>
[MemoryDiagnoser]
public class TextRevealBenchmarks : HostedBenchmarks
{
    TextReveal score = null!, line = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        score = Reveal("score");
        line = Reveal("line");
        host.Step(10);
    }

    static TextReveal Reveal(string name)
    {
        var label = new SceneObject(name).AddComponent<Label>();
        var reveal = label.sceneObject.AddComponent<TextReveal>();
        reveal.label = label;
        return reveal;
    }

    [IterationSetup(Target = nameof(Revealing))]
    public void StartReveals()
    {
        score.CountUp("SCORE ", 123456, 10f);
        line.Typewrite("Slide into the stack to take it all, then slide again!", 6f);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = 60)]
    public void Still() => host.Step(60);

    [Benchmark(OperationsPerInvoke = 60)]
    public void Revealing() => host.Step(60);
}
