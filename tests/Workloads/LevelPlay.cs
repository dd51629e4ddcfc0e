/// <summary>
/// A designed-level scene as played, built by the level builder (managers, panels, camera, board,
/// walls, figures): a square board with every tile, the human in one corner and rivals spread over
/// the rest. Every figure slides on its own, turning at random whenever it stops, so tiles are really
/// collected into growing stacks and pop back later; a check point's drain keeps each stack at most
/// <see cref="StackCap"/> high. Figures pass through each other instead of clashing, so the level
/// never ends: a steady workload, started as a player's first slide starts it, for the level frame benchmark and its allocation test.
/// </summary>
public static class LevelPlay
{
    public const int StackCap = 24;

    public static LevelBoardView Build(int size, int figures, float moveSpeed = 8)
    {
        var tiles = new bool[size * size];
        Array.Fill(tiles, true);
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(figures));
        var rivals = new List<RivalStart>();
        for (int i = 1; i < figures; i++)
            rivals.Add(new RivalStart(i + 1, new GridPoint((i % perRow) * size / perRow + 1, (i / perRow) * size / perRow + 1)));
        var board = new LevelBoard(size, size, tiles, new GridPoint(1, 1), rivals, []);
        var view = LevelScene.Build(new LevelFile("play.level", "Play", board, []));
        foreach (var player in Figures(view))
        {
            player.moveSpeed = moveSpeed;
            player.mainCollider.enabled = false;
            var sliding = player.sceneObject.AddComponent<KeepSliding>();
            sliding.player = player;
            sliding.turnAtRandom = true;
            player.sceneObject.AddComponent<DrainStack>().stack = player.stack;
            // The rivals' own steering would fight the slides above once the level starts.
            if (player.sceneObject.GetComponent<AIController>() is { } ai) Objects.Destroy(ai);
        }
        // Started as a player starts it, so the start panel is gone and the in-game panel and rank bars run.
        view.human.sceneObject.AddComponent<StartLevel>();
        return view;
    }

    /// <summary>Every figure of the level, the human first.</summary>
    public static Player[] Figures(LevelBoardView view) => [view.human, .. view.rivals];
}
