using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Raylib;
using static Raylib_cs.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// One drawn frame of a board of tiles in a hidden window: the whole engine frame (loop, draw list, the
/// settled board's merged draw, swap) against a bare Raylib-cs loop that draws the same tiles merged into
/// pre-uploaded indexed meshes with an equivalent lit shader, and a bare loop drawing them as one raylib
/// instanced draw of the tile mesh, with that same shader: what instancing would cost the GPU (on a
/// software one, llvmpipe, it runs the vertex stage once per instance), as the engine draws a group that moves. Needs a display:
/// run under xvfb-run (add <c>--job short</c> while iterating; the machine's noise calls for the default
/// job for figures).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class TileRenderBenchmarks
{
    sealed class Config : ManualConfig
    {
        public Config()
        {
            AddColumn(new DrawCallsColumn());
            // A software GPU allocates and frees a few megabytes every frame; glibc hands the top of its heap
            // back to the system and faults it in again next frame, whenever the process's earlier
            // allocations happen to leave those blocks on top (a few ms a frame, to either side by chance).
            // Every process here keeps its heap, so the rows measure drawing, not where the heap ended.
            AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("GLIBC_TUNABLES", "glibc.malloc.trim_threshold=268435456")).AsMutator());
        }
    }

    WindowHost? host;
    Raylib_cs.Mesh[] merged = [];
    Raylib_cs.Mesh tile;
    Matrix4x4[] instances = [];
    Raylib_cs.Material bareMaterial;
    Raylib_cs.Camera3D bareCamera;

    [Params(1024, 4096)]
    public int tiles;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetupEngine()
    {
        host = new WindowHost(new HostOptions { hidden = true, antialiasing = false, targetFrameRate = 0 });
        TileBoard.Build(tiles);
        host.Step(10);
    }

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetupBare()
    {
        OpenBareWindow(instanced: false);
        merged = BareGeometry.Merge(tiles, TileBoard.Side(tiles));
        for (int i = 0; i < 10; i++) BareRaylibFrame();
    }

    [GlobalSetup(Target = nameof(BareInstancedFrame))]
    public void SetupBareInstanced()
    {
        OpenBareWindow(instanced: true);
        (tile, instances) = BareGeometry.Instances(tiles, TileBoard.Side(tiles));
        for (int i = 0; i < 10; i++) BareInstancedFrame();
    }

    void OpenBareWindow(bool instanced)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow | Raylib_cs.ConfigFlags.ResizableWindow);
        InitWindow(1280, 720, "bare");
        SetTargetFPS(0);
        int side = TileBoard.Side(tiles);
        bareMaterial = LoadMaterialDefault();
        bareMaterial.Shader = BareGeometry.LitShader(instanced);
        var eye = TileBoard.CameraPosition(side);
        var target = TileBoard.CameraTarget(side);
        // Same view as the engine's: the engine's Z mirrored into raylib's frame.
        bareCamera = new Raylib_cs.Camera3D(new Vector3(eye.X, eye.Y, -eye.Z), new Vector3(target.X, target.Y, -target.Z), Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective);
    }

    [Benchmark]
    public void EngineFrame() => host!.Step();

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        BeginMode3D(bareCamera);
        foreach (var mesh in merged) DrawMesh(mesh, bareMaterial, Matrix4x4.Identity);
        EndMode3D();
        EndDrawing();
    }

    [Benchmark]
    public void BareInstancedFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        BeginMode3D(bareCamera);
        DrawMeshInstanced(tile, bareMaterial, instances, instances.Length);
        EndMode3D();
        EndDrawing();
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void CleanupEngine() => host?.Dispose();

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void CleanupBare()
    {
        foreach (var mesh in merged) UnloadMesh(mesh);
        CloseWindow();
    }

    [GlobalCleanup(Target = nameof(BareInstancedFrame))]
    public void CleanupBareInstanced()
    {
        UnloadMesh(tile);
        CloseWindow();
    }
}
