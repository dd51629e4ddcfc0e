using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>A headless board with the human's figure standing on one of its cells.</summary>
public sealed class BoardFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly Player player;

    public BoardFixture(int width, int depth, int x = 0, int z = 0, Func<int, int, bool>? hasTile = null, float frameDelta = 1f / 60)
    {
        host = new HeadlessHost(new HostOptions { frameDelta = frameDelta });
        BoardPrefab.Build(width, depth, hasTile);
        player = FigurePrefab.Build(null, new Vector3(x, 0, z), Color.blue, 1);
        host.Step();
    }

    public PlayerStack stack => player.stack;
    public Vector3 position => player.transform.position;

    /// <summary>Steps until the figure stops sliding; returns the seconds it slid.</summary>
    public float RunUntilIdle(int maxFrames = 2000)
    {
        float start = Time.time;
        host.StepUntil(() => !player.isMoving, maxFrames);
        return Time.time - start;
    }

    public void Dispose() => host.Dispose();
}
