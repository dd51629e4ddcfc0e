/// <summary>A floor tile whose top face lies at y = 0 under its centre.</summary>
public static class TilePrefab
{
    /// <summary>
    /// Build uses the thickness for both the height scale and the downward offset, so changing it
    /// moves the underside and leaves the top where it is.
    /// </summary>
    public const float Thickness = 0.3f;
    private const float Width = 0.94f;

    sealed class Kept
    {
        public ObjectPool? pool;
    }

    public static SceneTile Build(Transform parent, Vector3 centre)
    {
        var go = new SceneObject("Tile") { layer = GameLayers.Tile };
        go.transform.SetParent(parent, false);
        go.transform.position = Under(centre);
        go.transform.localScale = new Vector3(Width, Thickness, Width);
        return Dress(go);
    }

    /// <summary>
    /// The run's tiles, kept from level to level like its pieces: a board's load takes the tiles the level before
    /// made instead of building its own, and each comes back shown and still as the level goes.
    /// </summary>
    public static ObjectPool KeptPool()
    {
        var kept = Runtime.State<Kept>();
        return kept.pool ??= ObjectPool.KeptAcrossLoads(Template(), SceneTile.putRight);
    }

    /// <summary>A tile of <paramref name="pool"/> at <paramref name="centre"/> under <paramref name="parent"/>.</summary>
    public static SceneTile Spawn(ObjectPool pool, Transform parent, Vector3 centre) =>
        pool.Spawn(Under(centre), Quaternion.Identity, parent).GetComponent<SceneTile>()!;

    static SceneObject Template()
    {
        var go = new SceneObject("Tile") { layer = GameLayers.Tile };
        go.SetActive(false);
        go.transform.localScale = new Vector3(Width, Thickness, Width);
        Dress(go);
        return go;
    }

    static Vector3 Under(Vector3 centre) => centre - new Vector3(0, Thickness * 0.5f, 0);

    static SceneTile Dress(SceneObject go)
    {
        var tile = go.AddComponent<SceneTile>();
        tile.mainRenderer = GameAssets.AddMesh(go, GameAssets.tileBox, GameAssets.tile);
        tile.mainCollider = go.AddComponent<BoxCollider>();
        return tile;
    }
}
