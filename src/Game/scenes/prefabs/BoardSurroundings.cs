/// <summary>
/// What lies round a board: a low wall one cell outside its bounding rectangle, and a bottom plate
/// under everything, so the board reads as a tray seen from above. The plate reaches past whatever a
/// camera pulled back for the tallest stacks can see, so the view never runs off its edge (and the sky behind it is not drawn while it fills the view). Neither is on the tiles'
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
        // Four long blocks rather than a block a cell: blocks meeting face to face drew a seam where they met.
        float across = board.width + 2, midX = (board.width - 1) / 2f, midZ = (board.depth - 1) / 2f;
        Wall(walls.transform, new Vector3(midX, 0, -1), across, 1);
        Wall(walls.transform, new Vector3(midX, 0, board.depth), across, 1);
        Wall(walls.transform, new Vector3(-1, 0, midZ), 1, board.depth);
        Wall(walls.transform, new Vector3(board.width, 0, midZ), 1, board.depth);

        var bottom = new SceneObject("Bottom");
        bottom.transform.SetParent(parent, false);
        bottom.transform.localPosition = new Vector3((board.width - 1) / 2f, -TilePrefab.Thickness - BottomDepth / 2, (board.depth - 1) / 2f);
        var reach = BottomMargin + 2 * Math.Max(board.width, board.depth);
        bottom.transform.localScale = new Vector3(board.width + 2 * reach, BottomDepth, board.depth + 2 * reach);
        GameAssets.AddMesh(bottom, GameAssets.box, Themes.bottom);
        bottom.AddComponent<PlateHidesSky>();
    }

    static void Wall(Transform parent, Vector3 centre, float width, float depth)
    {
        var go = new SceneObject("Wall");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = centre + new Vector3(0, (WallHeight - TilePrefab.Thickness) / 2, 0);
        go.transform.localScale = new Vector3(width, WallHeight + TilePrefab.Thickness, depth);
        GameAssets.AddMesh(go, GameAssets.box, Themes.wall);
    }
}
