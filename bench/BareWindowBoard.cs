using static Raylib_cs.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// The least a program can do to show the game's board: raylib alone, a window of the same size without
/// a frame rate cap, the game's tiles from the game's camera as instanced lit cubes, the stacks' pieces as
/// instanced cubes under nine lit spheres for the figures gliding over the board, and each figure's
/// count in the game's font over its head. Given <c>wholeScene</c>, it draws instead every opaque group the
/// game's frame held (board, walls, the plate under them, figures, pieces) as they stood, one instanced draw
/// a group: what raylib alone pays for the game's own geometry.
/// </summary>
public static unsafe class BareWindowBoard
{
    const int Figures = 9;

    public static WindowFigures Run(BoardView view, int pieces, bool wholeScene, TimeSpan warm, TimeSpan measured)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        InitWindow(Screen.defaultWidth, Screen.defaultHeight, "bare board");
        SetTargetFPS(0);
        var tile = BareGeometry.Upload(view.tiles.mesh);
        var tiles = Mirrored(view.tiles.instances);
        var scene = wholeScene ? view.groups.Select(g => (mesh: BareGeometry.Upload(g.mesh), instances: Mirrored(g.instances))).ToArray() : [];
        var (low, high) = Extent(view.tiles.instances);
        var instanced = BareGeometry.LitShader(instanced: true);
        var plain = BareGeometry.LitShader(instanced: false);
        var cubeMaterial = LoadMaterialDefault();
        cubeMaterial.Shader = instanced;
        var figureMaterial = LoadMaterialDefault();
        figureMaterial.Shader = plain;
        var sphere = GenMeshSphere(0.35f, 16, 16);
        var font = LoadFontEx(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"), 32, null, 0);
        var stacks = new Matrix4x4[pieces];
        var counts = Enumerable.Range(0, pieces + 1).Select(n => n.ToString()).ToArray();
        var camera = new Raylib_cs.Camera3D(Mirror(view.position), Mirror(view.position + view.forward), Mirror(view.up), view.fieldOfView, Raylib_cs.CameraProjection.Perspective);

        long frames = 0;
        void Frame()
        {
            float t = (float)GetTime();
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(140, 170, 220, 255));
            BeginMode3D(camera);
            foreach (var (mesh, instances) in scene)
                fixed (Matrix4x4* at = instances) DrawMeshInstanced(mesh, cubeMaterial, at, instances.Length);
            if (!wholeScene) fixed (Matrix4x4* at = tiles) DrawMeshInstanced(tile, cubeMaterial, at, tiles.Length);
            for (int f = 0; f < Figures && !wholeScene; f++)
            {
                var place = FigurePlace(f, low, high, t);
                int first = f * pieces / Figures, end = (f + 1) * pieces / Figures;
                for (int p = first; p < end; p++)
                    stacks[p] = Matrix4x4.Transpose(Matrix4x4.CreateScale(0.8f, 0.15f, 0.8f) * Matrix4x4.CreateTranslation(place + new Vector3(0, 0.5f + 0.16f * (p - first), 0)));
                DrawMesh(sphere, figureMaterial, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(place + new Vector3(0, 0.7f + 0.16f * (end - first), 0))));
            }
            if (!wholeScene) fixed (Matrix4x4* at = stacks) DrawMeshInstanced(tile, cubeMaterial, at, stacks.Length);
            EndMode3D();
            for (int f = 0; f < Figures; f++)
            {
                int count = (f + 1) * pieces / Figures - f * pieces / Figures;
                var head = GetWorldToScreen(FigurePlace(f, low, high, t) + new Vector3(0, 1.2f + 0.16f * count, 0), camera);
                DrawTextEx(font, counts[count], head, 32, 1, Raylib_cs.Color.DarkGray);
            }
            EndDrawing();
            frames++;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < warm) Frame();
        var mark = WindowFigures.Mark();
        frames = 0;
        clock.Restart();
        while (clock.Elapsed < measured) Frame();
        var figures = WindowFigures.Since(mark, frames, pieces);
        CloseWindow();
        return figures;
    }

    // Figures glide over the board, in raylib's frame (Z mirrored), so the stacks' matrices change every frame as the game's do.
    static Vector3 FigurePlace(int figure, Vector3 low, Vector3 high, float time)
    {
        var size = high - low;
        float x = low.X + (figure % 3 + 0.5f + MathF.Sin(time + figure) * 0.4f) * size.X / 3f;
        float z = low.Z + (figure / 3 + 0.5f + MathF.Cos(time * 0.7f + figure) * 0.4f) * size.Z / 3f;
        return new Vector3(x, high.Y, -z);
    }

    // Mirrored on both sides of the engine's row-vector matrix; raylib reads the transpose.
    static Matrix4x4[] Mirrored(Matrix4x4[] instances)
    {
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        return instances.Select(m => Matrix4x4.Transpose(mirror * m * mirror)).ToArray();
    }

    static (Vector3 low, Vector3 high) Extent(Matrix4x4[] tiles)
    {
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var m in tiles)
        {
            low = Vector3.Min(low, m.Translation);
            high = Vector3.Max(high, m.Translation);
        }
        return (low, high);
    }

    static Vector3 Mirror(Vector3 point) => new(point.X, point.Y, -point.Z);
}
