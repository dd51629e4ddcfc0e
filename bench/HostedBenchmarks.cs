namespace Stackslide.Bench;

/// <summary>
/// A benchmark over a headless runtime: the setup opens <see cref="host"/> (and builds what it plays),
/// and it is closed once every run of the class is done.
/// </summary>
public abstract class HostedBenchmarks
{
    protected HeadlessHost host = null!;

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
