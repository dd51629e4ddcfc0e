/// <summary>
/// Meshes and materials shared by every board object, so that equal objects are drawn together.
/// Created once per process (the themed floor material once per runtime); materials are plain data and
/// outlive scene loads.
/// </summary>
public static class GameAssets
{
    public static readonly Mesh box = Primitives.Box();
    public static readonly Mesh tileBox = Primitives.Box(BoxFaces.All & ~BoxFaces.Bottom);
    public static readonly Mesh sphere = Primitives.Sphere(16, 10);
    // A stack piece's two parts, shaped in the piece's own space: a stack carries up to dozens of pieces
    // on every moving figure, and parts of their own would triple the transforms that follow it.
    public static readonly Mesh pieceSlabMesh = Shaped("PieceSlab", box, new Vector3(0.78f, 0.8f, 0.78f), new Vector3(0, 0.1f, 0));
    public static readonly Mesh pieceBandMesh = Shaped("PieceBand", box, new Vector3(0.84f, 0.2f, 0.84f), new Vector3(0, -0.4f, 0));

    // The level's theme overwrites the floor tiles' material, so each runtime has its own.
    sealed class Themed
    {
        public readonly Material tile = Lit("Tile", new Color(0.93f, 0.92f, 0.88f));
    }

    public static Material tile => Runtime.State<Themed>().tile;
    public static readonly Material piece = Lit("Piece", new Color(1f, 0.8f, 0.3f));
    public static readonly Material pieceBand = Lit("PieceBand", new Color(0.85f, 0.42f, 0.12f));
    public static readonly Material face = Lit("Face", new Color(0.12f, 0.12f, 0.16f));
    public static readonly Material eyeWhite = Lit("EyeWhite", new Color(0.98f, 0.98f, 0.96f));
    public static readonly Material trail = Unlit("Trail", new Color(1, 1, 1, 0.8f));
    public static readonly Material dust = Unlit("Dust", new Color(1, 1, 1, 0.7f));

    public static Material Lit(string name, Color color)
    {
        var material = new Material(Shader.lit, name);
        material.SetColor(Material.BaseColor, color);
        return material;
    }

    private static Material Unlit(string name, Color color)
    {
        var material = new Material(Shader.unlit, name);
        material.SetColor(Material.BaseColor, color);
        return material;
    }

    private static Mesh Shaped(string name, Mesh mesh, Vector3 scale, Vector3 position)
    {
        var builder = new MeshBuilder(name);
        builder.AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position));
        return builder.ToMesh();
    }

    public static MeshRenderer AddMesh(SceneObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }
}
