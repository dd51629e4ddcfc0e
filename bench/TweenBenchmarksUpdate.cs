namespace Stackslide.Bench;

/// <summary>
/// One engine update over N live tweens of one kind with a mix of eases: value tweens writing a
/// float through their callback, or moves, scales or turns each on its own object. The engine runs
/// its per-frame update, as a frame calls it, on the frame's delta. Beside it the floor any engine
/// stands on, a bare loop over a struct array doing the same time step, ease and write: through a
/// callback of its own for a value, to a transform of its own for the rest. Divide by N for the cost
/// per tween.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarksUpdate : HostedBenchmarks
{
    public enum Motion { Value, Move, Scale, Rotate }

    static float sink;
    static readonly Action<float> write = v => sink = v;

    struct Bare
    {
        public Transform? transform;
        public Action<float>? onUpdate;
        public BareTween clock;
        public Vector3 from, to;
        public Quaternion start;
    }

    [Params(1000, 10000, 64000)]
    public int tweens;

    [Params(Motion.Value, Motion.Move, Motion.Scale, Motion.Rotate)]
    public Motion motion;

    TweenEngine engine = null!;
    Bare[] bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = host.runtime.AddSystem(new TweenEngine(64512, 1024));
        bare = new Bare[tweens];
        for (int i = 0; i < tweens; i++)
        {
            float time = 1f + i % 7 * 0.25f;
            TweenEase ease = BareTween.mix[i % BareTween.mix.Length];
            Vector3 to = motion == Motion.Value ? Vector3.UnitX : new(i % 13, 1f + i % 5, 2f);
            Transform? target = motion == Motion.Value ? null : new SceneObject("t").transform;
            TweenDescr d = motion switch
            {
                Motion.Value => engine.Value(null, 0f, 1f, time).setOnUpdate(write),
                Motion.Move => engine.Move(target!, to, time),
                Motion.Scale => engine.Scale(target!, to, time),
                _ => engine.RotateAroundLocal(target!, Vector3.UnitY, 90f, time),
            };
            d.setEase(ease).setRepeat(-1);
            Transform? mirror = motion == Motion.Value ? null : new SceneObject("b").transform;
            bare[i] = new Bare
            {
                transform = mirror,
                onUpdate = motion == Motion.Value ? write : null,
                clock = new BareTween { time = time, ease = ease },
                from = motion == Motion.Scale ? Vector3.One : Vector3.Zero,
                to = motion == Motion.Rotate ? new Vector3(90f, 0f, 0f) : to,
                start = mirror?.localRotation ?? Quaternion.Identity,
            };
        }
        // One frame, so that the clock holds the frame's delta (1/60 s) the updates below run on.
        host.Step();
    }

    [Benchmark]
    public void EngineUpdate() => engine.Update();

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        const float dt = 1f / 60f;
        Bare[] items = bare;
        Motion m = motion;
        for (int i = 0; i < items.Length; i++)
        {
            ref Bare b = ref items[i];
            Vector3 v = b.from + (b.to - b.from) * b.clock.Step(dt);
            switch (m)
            {
                case Motion.Value: b.onUpdate!(v.X); break;
                case Motion.Move: b.transform!.position = v; break;
                case Motion.Scale: b.transform!.localScale = v; break;
                default: b.transform!.localRotation = b.start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, v.X * (MathF.PI / 180f)); break;
            }
        }
    }
}
