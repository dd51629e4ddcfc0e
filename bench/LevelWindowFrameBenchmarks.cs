using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// The played level of <see cref="LevelFrameWorkload"/> drawn in a hidden 1280 × 720 window with the
/// options a player's window has: loop, draw list, GPU work and swap, a second at a time. Needs a display:
/// run under xvfb-run. The heap setting is the one the tile benchmark explains.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class LevelWindowFrameBenchmarks
{
    sealed class Config : ManualConfig
    {
        public Config() =>
            AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("GLIBC_TUNABLES", "glibc.malloc.trim_threshold=268435456")).AsMutator());
    }

    WindowHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new WindowHost(new HostOptions { hidden = true, targetFrameRate = 0 });
        LevelPlay.Build(32, 9);
        host.Step();
        // The level asks for 60 frames a second; the host would wait out each frame.
        Time.targetFrameRate = 0;
        // As the headless workload: stacks reach the drain, tiles return, the compiler has settled.
        host.Step(3600);
    }

    [Benchmark(OperationsPerInvoke = 60)]
    public void Frame() => host.Step(60);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
