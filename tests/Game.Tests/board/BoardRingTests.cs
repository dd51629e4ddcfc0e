/*
 * Checks when and where a blip's ring opens: on top of a tile that its timer brought back, and on
 * the floor under the winner of a clash. A ring counts as open while its Disc has a radius above
 * zero, so each test steps the host to the moment in question and reads the radius and position.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Shapes;
using static TileBoard;

public class BoardRingTests
{
    [Fact]
    public void A_tile_back_by_its_timer_opens_a_ring_on_its_top_once_it_has_landed_and_a_refresh_opens_none()
    {
        using var host = new HeadlessHost();
        var pool = BlipPrefab.Pool(null, "Pop blips", 2, 0.42f, Color.white);
        var tile = Tile(3, 2, new Vector2(1, 1));
        var refreshed = Tile(5, 2, new Vector2(1, 1));
        tile.popBlips = refreshed.popBlips = pool;
        host.Step();
        var rings = pool.blips.Select(b => b.sceneObject.GetComponent<Disc>()!).ToArray();

        tile.GetCollected();
        // Hidden by hand and shown with ShowUp, this tile comes back without having been
        // collected, so its return must leave the pool's rings closed.
        refreshed.mainRenderer.enabled = false;
        refreshed.ShowUp();
        // Half a PopTime after the wait of 1 s the collected tile is still popping up; the next
        // run carries it past its landing.
        host.Run(1f + SceneTile.PopTime * 0.5f);
        Assert.All(rings, r => Assert.Equal(0f, r.radius));
        host.Run(SceneTile.PopTime);
        // Both tiles share the pool of two blips, so a ring opened by the refreshed tile would
        // make a second match and fail here.
        var open = Assert.Single(rings, r => r.radius > 0f);
        var top = tile.transform.position + new Vector3(0, tile.transform.localScale.Y * 0.5f, 0);
        Assert.Equal(top.X, open.transform.position.X, 4);
        Assert.Equal(top.Z, open.transform.position.Z, 4);
        Assert.True(open.transform.position.Y > top.Y);
    }

    [Fact]
    public void The_winner_of_a_clash_opens_a_ring_on_the_floor_under_its_figure()
    {
        using var level = new LevelFixture("H..2");
        level.human.stack.AddPieces(3);
        var ring = level.human.standBlip!.sceneObject.GetComponent<Disc>()!;
        level.host.input.Tap(Key.RightArrow);
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 300));
        // Game time: the ring opens once the clash's hit-stop lets time run again.
        Assert.True(level.host.StepUntil(() => ring.radius > 0f, 60));
        var under = level.human.transform.position;
        Assert.Equal((under.X, under.Z), (ring.transform.position.X, ring.transform.position.Z));
        Assert.InRange(ring.transform.position.Y, 0f, 0.05f);
        Assert.Equal(0f, level.Rival(2).standBlip!.sceneObject.GetComponent<Disc>()!.radius);
    }
}
