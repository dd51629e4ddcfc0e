using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Raylib;
using static Raylib_cs.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// One drawn frame of 1,000 vector shapes in a hidden window: the engine frame (tweens moving the
/// rings, every shape tessellated for its size on screen, streamed and drawn in a call or two) against
/// a bare Raylib-cs loop that draws the very same triangles, uploaded once into static meshes. The
/// difference is the price of shapes that are rebuilt every frame; the headless frame shows the CPU's
/// share of it. Needs a display: run under xvfb-run.
/// </summary>
[MemoryDiagnoser]
public class ShapeDrawBenchmarks
{
    const string BareVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string BareFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    EngineHost? host;
    Raylib_cs.Mesh[] bare = [];
    Raylib_cs.Material bareMaterial;
    Raylib_cs.Camera3D bareCamera;

    [Params(1000)]
    public int shapes;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetupEngine()
    {
        host = new WindowHost(new HostOptions { hidden = true, antialiasing = false, targetFrameRate = 0 });
        ShapeField.Build(shapes);
        host.Step(30);
    }

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetupBare()
    {
        // The same field, tessellated once by a headless run of the engine, then frozen into meshes.
        GeometryBatch flat;
        CameraState view;
        using (var headless = new HeadlessHost(new HostOptions { headless = true }))
        {
            ShapeField.Build(shapes);
            headless.Step(30);
            var frame = headless.renderer.lastFrame!;
            flat = Copy(frame.shapes.flat);
            view = frame.camera;
        }
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow | Raylib_cs.ConfigFlags.ResizableWindow);
        InitWindow(1280, 720, "bare");
        SetTargetFPS(0);
        bare = Upload(flat);
        bareMaterial = LoadMaterialDefault();
        bareMaterial.Shader = LoadShaderFromMemory(BareVertex, BareFragment);
        var eye = view.position;
        var ahead = view.position + view.forward;
        bareCamera = new Raylib_cs.Camera3D(new Vector3(eye.X, eye.Y, -eye.Z), new Vector3(ahead.X, ahead.Y, -ahead.Z), Vector3.UnitY, view.fieldOfView, Raylib_cs.CameraProjection.Perspective);
        for (int i = 0; i < 10; i++) BareRaylibFrame();
    }

    /// <summary>The same engine frame without a GPU: what tessellating the field costs the CPU.</summary>
    [GlobalSetup(Target = nameof(HeadlessFrame))]
    public void SetupHeadless()
    {
        host = new HeadlessHost(new HostOptions { headless = true });
        ShapeField.Build(shapes);
        host.Step(30);
    }

    [Benchmark]
    public void EngineFrame() => host!.Step();

    [Benchmark]
    public void HeadlessFrame() => host!.Step();

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        BeginMode3D(bareCamera);
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        Raylib_cs.Rlgl.DisableDepthMask();
        foreach (var mesh in bare) DrawMesh(mesh, bareMaterial, Matrix4x4.Identity);
        Raylib_cs.Rlgl.EnableDepthMask();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
        EndMode3D();
        EndDrawing();
    }

    [GlobalCleanup(Targets = [nameof(EngineFrame), nameof(HeadlessFrame)])]
    public void CleanupEngine() => host?.Dispose();

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void CleanupBare()
    {
        foreach (var mesh in bare) UnloadMesh(mesh);
        CloseWindow();
    }

    static GeometryBatch Copy(GeometryBatch source)
    {
        var copy = new GeometryBatch();
        for (int i = 0; i < source.vertexCount; i++) copy.AddVertex(source.vertices[i], source.vertexColors[i], default);
        var t = source.triangles;
        for (int i = 0; i < t.Length; i += 3) copy.AddTriangle(t[i], t[i + 1], t[i + 2]);
        return copy;
    }

    // Whole shapes per mesh, as many as 16-bit indices allow: each shape's vertices are contiguous.
    static Raylib_cs.Mesh[] Upload(GeometryBatch batch)
    {
        var meshes = new List<Raylib_cs.Mesh>();
        var t = batch.triangles;
        int start = 0;
        while (start < t.Length)
        {
            int first = Math.Min(t[start], Math.Min(t[start + 1], t[start + 2])), last = first, end = start;
            while (end < t.Length)
            {
                int low = Math.Min(t[end], Math.Min(t[end + 1], t[end + 2]));
                int high = Math.Max(t[end], Math.Max(t[end + 1], t[end + 2]));
                if (low < first || high - first >= ushort.MaxValue) break;
                last = Math.Max(last, high);
                end += 3;
            }
            var mesh = new Raylib_cs.Mesh(last - first + 1, (end - start) / 3);
            mesh.AllocVertices();
            mesh.AllocColors();
            mesh.AllocIndices();
            var vertices = mesh.VerticesAs<Vector3>();
            var colors = mesh.ColorsAs<byte>();
            var indices = mesh.IndicesAs<ushort>();
            for (int v = first; v <= last; v++)
            {
                var p = batch.vertices[v];
                vertices[v - first] = new Vector3(p.X, p.Y, -p.Z);
                var c = batch.vertexColors[v];
                colors[4 * (v - first)] = (byte)(c.r * 255f);
                colors[4 * (v - first) + 1] = (byte)(c.g * 255f);
                colors[4 * (v - first) + 2] = (byte)(c.b * 255f);
                colors[4 * (v - first) + 3] = (byte)(c.a * 255f);
            }
            for (int i = start; i < end; i++) indices[i - start] = (ushort)(t[i] - first);
            UploadMesh(ref mesh, false);
            meshes.Add(mesh);
            start = end;
        }
        return meshes.ToArray();
    }
}
