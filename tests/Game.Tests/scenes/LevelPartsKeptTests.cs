using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;

/// <summary>
/// The tiles and pieces a level used are handed to the next level: it gets them as if they were new, whatever
/// the last level was doing with them when it went.
/// </summary>
public sealed class LevelPartsKeptTests
{
    static readonly Vector3 TileScale = new(0.94f, TilePrefab.Thickness, 0.94f);

    // The human has slid through a row, so its tiles wait on their timers to come back, and two of its pieces are in
    // the air, to go back to the pool as they land: a restart comes in the middle of both. The rival stays put.
    [Fact]
    public void A_level_restarted_mid_slide_and_mid_burst_gets_every_tile_shown_and_still_and_keeps_the_pieces_it_takes()
    {
        using var level = new LevelFixture("H....\n.....\n....2", "rivals.AIController.decisionDelayRange = 100, 100");
        level.host.input.Tap(Key.RightArrow);
        level.host.Step();
        Assert.True(level.host.StepUntil(() => !level.human.isMoving, 300));
        Assert.Equal(5, level.human.stack.tileCount);
        level.human.stack.ExplodePieces(2, Vector3.UnitX);
        level.host.Run(0.5f);
        var played = level.view;

        Scenes.LoadScene(0);
        level.host.Step();
        Assert.NotSame(played, level.view);
        var stack = level.human.stack;
        stack.AddPieces(3);
        var carried = stack.stackList.ToArray();
        // Past every timer and landing the last level set going.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            level.host.Step();
            foreach (var tile in level.view.tiles)
            {
                Assert.NotNull(tile);
                Assert.True(tile.notCollected || level.view.CellOf(tile.transform.position) == level.view.CellOf(level.human.transform.position));
                Assert.Equal(TileScale, tile.transform.localScale);
            }
        }
        for (int z = 0; z < 3; z++)
            for (int x = 0; x < 5; x++)
                Assert.Equal(new Vector3(x, -TilePrefab.Thickness / 2, z), level.view.TileAt(new GridPoint(x, z))!.transform.position);
        Assert.Equal(carried, stack.stackList);
        Assert.All(carried, piece =>
        {
            Assert.True(piece.sceneObject.activeInHierarchy);
            Assert.Same(stack.transform, piece.parent);
            Assert.False(piece.sceneObject.GetComponent<Collider>()!.enabled);
            Assert.Equal(RigidbodyConstraints.FreezeAll, piece.sceneObject.GetComponent<Rigidbody>()!.constraints);
        });
    }

    [Fact]
    public void What_a_levels_settings_give_its_tiles_ends_with_the_level()
    {
        static LevelFile Read(string name, string settings) => LevelComponentTypes.reader.Read(name, $"board:\nH...2\nend\n{settings}");
        var set = Read("set.level", "tiles.SceneTile.spawnDelayRange = 50, 60");
        var plain = Read("plain.level", "");
        LevelBoardView view = null!;
        using var host = new HeadlessHost(new HostOptions
        {
            prepare = _ => GameSettings.current = new GameSettings(),
            scenes = [new SceneEntry("set", () => view = LevelScene.Build(set)), new SceneEntry("plain", () => view = LevelScene.Build(plain))],
        });
        host.Step();
        Assert.All(view.tiles, tile => Assert.Equal(new Vector2(50, 60), tile!.spawnDelayRange));

        Scenes.LoadScene(1);
        host.Step();
        Assert.All(view.tiles, tile => Assert.Equal(new Vector2(3, 6), tile!.spawnDelayRange));
    }
}
