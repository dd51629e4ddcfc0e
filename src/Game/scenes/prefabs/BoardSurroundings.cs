/// <summary>
/// What lies round a board: a low wall one cell outside its bounding rectangle, and a bottom plate
/// under everything, so the board reads as a tray seen from above. The plate reaches past whatever a
/// camera pulled back for the tallest stacks can see, so the view never runs off its edge. Neither is on the tiles'
/// layer, so no probe mistakes them for floor.
/// </summary>
public static class BoardSurroundings
{
    const float WallHeight = 0.5f;
    const float BottomDepth = 1.2f;
    const float BottomMargin = 40;

    public static void Build(Transform parent, LevelBoard board)
    {
        var walls = new SceneObject("Walls");
        walls.transform.SetParent(parent, false);
        for (var x = -1; x <= board.width; x++)
        {
            Wall(walls.transform, x, -1);
            Wall(walls.transform, x, board.depth);
        }
        for (var z = 0; z < board.depth; z++)
        {
            Wall(walls.transform, -1, z);
            Wall(walls.transform, board.width, z);
        }

        var bottom = new SceneObject("Bottom");
        bottom.transform.SetParent(parent, false);
        bottom.transform.localPosition = new Vector3((board.width - 1) / 2f, -TilePrefab.Thickness - BottomDepth / 2, (board.depth - 1) / 2f);
        var reach = BottomMargin + 2 * Math.Max(board.width, board.depth);
        bottom.transform.localScale = new Vector3(board.width + 2 * reach, BottomDepth, board.depth + 2 * reach);
        GameAssets.AddMesh(bottom, GameAssets.box, Themes.bottom);
    }

    static void Wall(Transform parent, int x, int z)
    {
        var go = new SceneObject("Wall");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, (WallHeight - TilePrefab.Thickness) / 2, z);
        go.transform.localScale = new Vector3(1, WallHeight + TilePrefab.Thickness, 1);
        GameAssets.AddMesh(go, GameAssets.box, Themes.wall);
    }
}
