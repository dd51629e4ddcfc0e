/*
 * Builds small drawn boards through LevelFixture and checks the scene that comes out: settings on
 * the right figures and tiles, tiles and figures on their cells, debug components only on request,
 * and one pool of pieces shared by the figures. The pool tests count parked pieces before and
 * after figures take some. Text rows run from the highest z down, so the last row drawn is z = 0.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Diagnostics;
using Stackslide.Engine.Rendering;

public class LevelSceneTests
{
    [Fact]
    public void Settings_reach_their_groups_in_file_order()
    {
        using var level = new LevelFixture("2..\n...\nH.3", """
            figures.Player.moveSpeed = 6
            rivals.Player.moveSpeed = 4
            rival3.AIController.decisionDelayRange = 2, 3
            tiles.SceneTile.spawnDelayRange = 9, 14
            Player.invulnerableTime = 5
            """);

        // The first line sets all three figures to 6 and the second then sets the rivals to 4, so
        // the later line wins and the human keeps 6.
        Assert.Equal([6f, 4f, 4f], new[] { level.human, level.Rival(2), level.Rival(3) }.Select(p => p.moveSpeed));
        // Only rival 3 is named in the settings, so rival 2 stays at 0, 0.
        Assert.Equal(new Vector2(0, 0), level.Ai(2).decisionDelayRange);
        Assert.Equal(new Vector2(2, 3), level.Ai(3).decisionDelayRange);
        Assert.All(level.view.tiles, t => Assert.Equal(new Vector2(9, 14), t!.spawnDelayRange));
        Assert.All(level.view.rivals.Append(level.human), p => Assert.Equal(5, p.invulnerableTime));
    }

    [Fact]
    public void The_board_has_a_tile_per_cell_the_figures_on_their_starts_and_waiting_rivals()
    {
        using var level = new LevelFixture("2.-\n-.H");

        // Six cells less two holes. The upper row is z = 1, so its hole is at (2, 1), while the
        // human in the lower row stands at (2, 0).
        Assert.Equal(4, level.view.tiles.Count(t => t != null));
        Assert.Null(level.view.TileAt(new GridPoint(2, 1)));
        Assert.Equal(new GridPoint(2, 0), level.view.CellOf(level.human.transform.position));
        Assert.Equal(new GridPoint(0, 1), level.view.CellOf(level.Rival(2).transform.position));
        Assert.False(level.Ai(2).enabled);
        Assert.NotNull(Camera.main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_components_are_in_the_scene_only_when_the_game_runs_with_debug(bool debug)
    {
        using var level = new LevelFixture("H.2", game: new GameSettings { debug = debug });
        var managers = SceneObject.Find("Level")!;
        Assert.Equal(debug, managers.GetComponent<SceneTileCheat>() != null);
        Assert.Equal(debug, managers.GetComponent<TimeHacking>() != null);
        // Find gives null when there is no overlay object; the ?. carries that through, so the
        // comparison is false instead of throwing.
        Assert.Equal(debug, SceneObject.Find(nameof(DebugOverlay))?.GetComponent<DebugOverlay>() != null);
    }

    // Together the figures carry at most the board's tiles until tiles come back; what they ask for together sets the size where that is more.
    [Theory]
    [InlineData("figures.PlayerStack.prewarmPieces = 10", 42)]
    [InlineData("figures.PlayerStack.prewarmPieces = 10\nrival3.PlayerStack.prewarmPieces = 30", 50)]
    public void The_figures_share_one_pool_of_pieces_as_large_as_the_board(string settings, int pieces)
    {
        // The board has 7 × 6 = 42 cells and no holes. Three figures asking for 10 each make 30,
        // so the board's 42 counts; 10 + 10 + 30 = 50 is more, so then the 50 does.
        using var level = new LevelFixture("H.....2\n.......\n.......\n.......\n.......\n......3", settings);
        var pool = level.human.stack.piecePool;
        Assert.All(level.view.rivals, rival => Assert.Same(pool, rival.stack.piecePool));
        Assert.Equal(pieces, pool.countAll);
        level.Rival(2).stack.AddPieces(2);
        level.human.stack.AddPieces(3);
        // The 2 and 3 pieces added come out of the same parked stock, whichever figure takes them.
        Assert.Equal(pieces - 5, pool.countInactive);
    }

    // Tiles come back, so the figures may already carry every piece the pool was made with; a long frame then
    // slides a quick figure over a dozen tiles or more, and each of the figures sliding in it takes its own.
    [Theory]
    [InlineData(1, 1f / 60)]
    [InlineData(1, 0.333f)]
    [InlineData(2, 0.333f)]
    [InlineData(2, 0.25f)]
    public void However_tall_the_stacks_have_grown_a_frame_finds_parked_every_piece_it_collects_and_nothing_warns(int sliding, float frame)
    {
        // At speed 40 a frame of 0.333 s covers about 13 cells, so one frame collects that many
        // tiles for each sliding figure.
        const int Side = 40;
        string row = new('.', Side - 1);
        using var level = new LevelFixture($"H{row}\n2{row}", "figures.Player.moveSpeed = 40", frame);
        var warnings = new List<string>();
        // Set once the level is built, so only warnings from here on are caught.
        EngineLog.sink = warnings.Add;
        var pool = level.human.stack.piecePool;
        // Takes every parked piece, so the slides cannot live on what the pool was made with; the
        // step after it runs before any figure moves.
        level.human.stack.AddPieces(pool.countInactive);
        level.host.Step();

        var figures = new[] { level.human, level.Rival(2) }.Take(sliding).ToArray();
        // Read after the human took the pool's pieces, so that only what the slide gathers shows
        // as a difference.
        var carried = figures.Select(f => f.stack.tileCount).ToArray();
        foreach (var figure in figures) figure.TryMove(Vector3.UnitX);
        Assert.True(level.host.StepUntil(() => figures.All(f => !f.isMoving), 400), "the slides end");

        // Each row is the figure's own cell and 39 more, and the tile it starts on counts too, so
        // a full slide adds 40.
        Assert.Equal(carried.Select(c => c + Side), figures.Select(f => f.stack.tileCount));
        Assert.Equal(0, pool.countGrown);
        Assert.Empty(warnings);
    }
}
