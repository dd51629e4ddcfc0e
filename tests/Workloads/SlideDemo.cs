/// <summary>
/// A board with figures that keep sliding on their own, turning a quarter to the right whenever one
/// stops: the workload of the slide benchmark and allocation test. Every tile starts collected, so
/// the stacks stay empty: a steady workload, and figures that meet never clash, since a scene
/// without panels has no level to end.
/// </summary>
public static class SlideDemo
{
    public static Player[] Build(int size, int figures)
    {
        var board = BoardPrefab.Build(size, size);
        foreach (var tile in board.GetComponentsInChildren<SceneTile>()) tile.mainRenderer.enabled = false;
        var players = new Player[figures];
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(figures));
        for (int i = 0; i < figures; i++)
        {
            var cell = new Vector3((i % perRow + 0.5f) * size / perRow, 0, (i / perRow + 0.5f) * size / perRow);
            players[i] = FigurePrefab.Build(null, new Vector3(MathF.Floor(cell.X), 0, MathF.Floor(cell.Z)), Color.white, i + 1);
            players[i].moveSpeed = 8;
            players[i].sceneObject.AddComponent<KeepSliding>().player = players[i];
        }
        return players;
    }
}
