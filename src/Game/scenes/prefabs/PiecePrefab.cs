/// <summary>
/// The template of a stack piece: a flat slab of height <see cref="Height"/> whose fully frozen body
/// keeps it still inside the column until an explosion frees it. Its collider stays off in the column,
/// where nothing meets a piece: a column of thousands, once tiles have come back for long enough, would
/// otherwise move as many shapes through the physics world with its figure. A darker, wider
/// band at its foot marks where one piece ends and the next begins, so a column can be counted from
/// above. The template itself stays inactive; the stack activates each copy.
/// </summary>
public static class PiecePrefab
{
    public const float Height = 0.2f;

    sealed class Kept
    {
        public ObjectPool? pool;
    }

    /// <summary>
    /// The run's pieces, kept from level to level: a level's load makes only the pieces the last level did not,
    /// instead of a board's worth each time, and gets every piece back clean when the level goes.
    /// </summary>
    public static ObjectPool KeptPool()
    {
        var kept = Runtime.State<Kept>();
        return kept.pool ??= ObjectPool.KeptAcrossLoads(Build(null), PlayerStack.putRight);
    }

    public static SceneObject Build(Transform? parent)
    {
        var go = Look(parent, "PieceTemplate", 1f);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.8f, 1, 0.8f);
        collider.enabled = false;
        go.AddComponent<Rigidbody>().Freeze();
        return go;
    }

    /// <summary>A piece's look alone, <paramref name="size"/> times as big: no collider, nothing to stop it flying.</summary>
    public static SceneObject Look(Transform? parent, string name, float size)
    {
        var go = new SceneObject(name) { layer = GameLayers.Piece };
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(1, Height, 1) * size;
        GameAssets.AddMesh(go, GameAssets.pieceSlabMesh, GameAssets.piece);
        GameAssets.AddMesh(go, GameAssets.pieceBandMesh, GameAssets.pieceBand);
        return go;
    }
}
