/// <summary>A board of floor tiles with cell (x, z) centred at (x, 0, z).</summary>
public static class BoardPrefab
{
    public static SceneObject Build(int width, int depth, Func<int, int, bool>? hasTile = null)
    {
        var board = new SceneObject("Board");
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
                if (hasTile == null || hasTile(x, z)) TilePrefab.Build(board.transform, new Vector3(x, 0, z));
        return board;
    }
}
