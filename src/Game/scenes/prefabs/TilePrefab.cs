/// <summary>A floor tile whose top face lies at y = 0 under its centre.</summary>
public static class TilePrefab
{
    /// <summary>
    /// Build uses the thickness for both the height scale and the downward offset, so changing it
    /// moves the underside and leaves the top where it is.
    /// </summary>
    public const float Thickness = 0.3f;
    private const float Width = 0.94f;

    public static SceneTile Build(Transform parent, Vector3 centre)
    {
        var go = new SceneObject("Tile") { layer = GameLayers.Tile };
        go.transform.SetParent(parent, false);
        // Lowering by half the thickness puts the top at the centre's height: centre.Y = 0 gives
        // -0.15.
        go.transform.position = centre - new Vector3(0, Thickness * 0.5f, 0);
        go.transform.localScale = new Vector3(Width, Thickness, Width);
        var tile = go.AddComponent<SceneTile>();
        tile.mainRenderer = GameAssets.AddMesh(go, GameAssets.tileBox, GameAssets.tile);
        tile.mainCollider = go.AddComponent<BoxCollider>();
        return tile;
    }
}
