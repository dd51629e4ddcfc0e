namespace Stackslide.Bench;

/// <summary>
/// One fixed step of a 64×64 board with nine figures that tweens move a little before each step; beside
/// it Jitter2's own step of the very same world, moving the figures' bodies directly, so the bytes
/// that Jitter2 allocates inside its step are told apart from ours.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks : HostedBenchmarks
{
    const int side = 64;

    readonly List<Transform> figures = new();
    int stepCount;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int x = 0; x < side; x++)
            for (int z = 0; z < side; z++)
            {
                var tile = new SceneObject("tile") { layer = 1 };
                tile.transform.position = new Vector3(x, 0, z);
                tile.AddComponent<BoxCollider>();
            }
        for (int i = 0; i < 9; i++)
        {
            var figure = new SceneObject("figure") { layer = 2 };
            figure.transform.position = new Vector3(7 * i, 1f, 7 * i);
            figure.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1f, 0.8f);
            var rb = figure.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.constraints = RigidbodyConstraints.FreezeAll;
            figures.Add(figure.transform);
        }
        host.Step(2);
    }

    [Benchmark]
    public void FixedStep()
    {
        float offset = (stepCount++ & 63) * 0.02f;
        for (int i = 0; i < figures.Count; i++) figures[i].position = new Vector3(7 * i + offset, 1f, 7 * i);
        PhysicsWorld.current.FixedStep();
    }

    [Benchmark]
    public void JitterStepOnly()
    {
        float offset = (stepCount++ & 63) * 0.02f;
        for (int i = 0; i < figures.Count; i++)
        {
            var body = figures[i].sceneObject.GetComponent<Rigidbody>()!.body!;
            body.Position = new Vector3(7 * i + offset, 1f, 7 * i);
            body.SetActivationState(true);
        }
        PhysicsWorld.current.jitterWorld.Step(Time.fixedDeltaTime, false);
    }
}
