/// <summary>
/// The level themes: each is a sky gradient and the colours of the floor tiles, the walls and the
/// bottom. The scene draws with the four target materials; the <see cref="ThemeManager"/> of each
/// level overwrites them with one theme and restores them when the level goes away.
/// </summary>
public static class Themes
{
    // Each level's ThemeManager overwrites these, so each runtime has its own.
    sealed class Targets
    {
        public readonly Material sky = Sky("Sky", new Color(0.55f, 0.75f, 0.95f), new Color(0.85f, 0.92f, 1f), new Color(0.95f, 0.97f, 1f));
        public readonly Material wall = GameAssets.Lit("Wall", new Color(0.55f, 0.6f, 0.7f));
        public readonly Material bottom = GameAssets.Lit("Bottom", new Color(0.3f, 0.34f, 0.42f));
    }

    public static Material sky => Runtime.State<Targets>().sky;
    public static Material wall => Runtime.State<Targets>().wall;
    public static Material bottom => Runtime.State<Targets>().bottom;

    // Sky top, horizon and bottom; tile; wall; bottom.
    static readonly (Color top, Color horizon, Color low, Color tile, Color wall, Color bottom)[] palette =
    [
        (new(0.35f, 0.6f, 0.95f), new(0.8f, 0.9f, 1f), new(0.95f, 0.97f, 1f), new(0.95f, 0.94f, 0.9f), new(0.45f, 0.55f, 0.75f), new(0.25f, 0.3f, 0.45f)),
        (new(0.95f, 0.55f, 0.45f), new(1f, 0.85f, 0.7f), new(1f, 0.95f, 0.88f), new(1f, 0.93f, 0.85f), new(0.8f, 0.45f, 0.4f), new(0.45f, 0.25f, 0.3f)),
        (new(0.3f, 0.7f, 0.6f), new(0.8f, 0.95f, 0.85f), new(0.95f, 1f, 0.95f), new(0.93f, 0.97f, 0.9f), new(0.35f, 0.6f, 0.5f), new(0.2f, 0.35f, 0.3f)),
        (new(0.45f, 0.35f, 0.8f), new(0.8f, 0.75f, 0.95f), new(0.95f, 0.93f, 1f), new(0.94f, 0.92f, 0.98f), new(0.5f, 0.45f, 0.75f), new(0.25f, 0.22f, 0.4f)),
    ];

    public static int count => palette.Length;

    /// <summary>The colours theme <paramref name="theme"/> is seen by: its sky's top, its floor tiles and its walls.</summary>
    public static (Color sky, Color tile, Color wall) Colours(int theme)
    {
        var p = palette[theme];
        return (p.top, p.tile, p.wall);
    }

    public static SceneObject Build()
    {
        var go = new SceneObject("Theme");
        var manager = go.AddComponent<ThemeManager>();
        manager.skyboxTarget = sky;
        manager.sceneTileTarget = GameAssets.tile;
        manager.wallTileTarget = wall;
        manager.bottomTarget = bottom;
        manager.skyboxes = palette.Select(p => Sky("Sky", p.top, p.horizon, p.low)).ToArray();
        manager.sceneTiles = palette.Select(p => GameAssets.Lit("Tile", p.tile)).ToArray();
        manager.wallTiles = palette.Select(p => GameAssets.Lit("Wall", p.wall)).ToArray();
        manager.bottoms = palette.Select(p => GameAssets.Lit("Bottom", p.bottom)).ToArray();
        return go;
    }

    static Material Sky(string name, Color top, Color horizon, Color low)
    {
        var material = new Material(Shader.sky, name);
        material.SetColor("_TopColor", top);
        material.SetColor("_HorizonColor", horizon);
        material.SetColor("_BottomColor", low);
        return material;
    }
}
