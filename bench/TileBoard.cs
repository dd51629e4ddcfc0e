/*
 * Lays out a square grid of tiles under one camera. Build makes them as scene objects, while the
 * bare raylib setup reads the same side and camera helpers, so changing those moves both sides of
 * the comparison.
 */
namespace Stackslide.Bench;

/// <summary>The benchmark board: a square of tiles sharing one mesh and one material, and a camera that sees all of it.</summary>
public static class TileBoard
{
    public static readonly Mesh tileMesh = Primitives.Box(BoxFaces.Top | BoxFaces.Sides);

    /// <summary>
    /// Rounds up so that all tiles fit: 10 tiles give side 4, leaving the last row part empty.
    /// </summary>
    public static int Side(int tiles) => (int)MathF.Ceiling(MathF.Sqrt(tiles));

    /// <summary>
    /// Fills row by row along x: with side 32, index 33 lands at x 1, z 1.
    /// </summary>
    public static Matrix4x4 TileMatrix(int index, int side) =>
        Matrix4x4.CreateScale(0.95f, 0.3f, 0.95f) * Matrix4x4.CreateTranslation(index % side, -0.15f, index / side);

    public static Vector3 CameraTarget(int side) => new(side * 0.5f, 0f, side * 0.45f);
    public static Vector3 CameraPosition(int side) => new(side * 0.5f, side * 0.9f, -side * 0.35f);

    public static void Build(int tiles)
    {
        int side = Side(tiles);
        var camera = new SceneObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.position = CameraPosition(side);
        camera.transform.LookAt(CameraTarget(side));
        var material = new Material(Shader.lit, "floor") { color = new Color(0.9f, 0.85f, 0.8f) };
        for (int i = 0; i < tiles; i++)
        {
            var go = new SceneObject("tile");
            var m = TileMatrix(i, side);
            go.transform.position = m.Translation;
            // Repeats the scale in TileMatrix, since only the translation is taken from the
            // matrix; change both together.
            go.transform.localScale = new Vector3(0.95f, 0.3f, 0.95f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = tileMesh;
            renderer.sharedMaterial = material;
        }
    }
}
