/*
 * Pins down what a TilesDetector reports over small hand-made floors. Tiles and probes come from
 * TileBoard, where tile tops lie at y = 0 and probes start at 0.6. The queries are called
 * directly, without stepping the host, so the answers come from casts made during the call. A
 * result pairs hasTiles with tilePos, and a miss from GetFar carries the detector's own position.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using static TileBoard;

public class TilesDetectorTests
{
    [Fact]
    public void A_collected_tile_is_still_found()
    {
        using var host = new HeadlessHost();
        var tile = Tile(0, 0);
        var detector = Detector(new Vector2(0, 0));

        // Collecting changes the tile's flag but must leave it findable, since collected floor
        // still has to carry what slides over it.
        tile.GetCollected();

        Assert.False(tile.notCollected);
        Assert.True(detector.HasNeighbor());
        Assert.Same(tile, detector.GetNeighborTile());
        var found = detector.GetNeighbor();
        Assert.True(found.hasTiles);
        Assert.Equal(new Vector3(0, 0, 0), found.tilePos);
    }

    // Tiles at x = 0 and x = 1 only; the detector's probes sit at x = 0, 1, 2 (probe 0 first).
    [Theory]
    [InlineData(new[] { 0f, 1f, 2f }, true, 1f)]
    [InlineData(new[] { 0f, 2f, 3f }, false, 0f)]
    [InlineData(new[] { 0f, 1f }, true, 1f)]
    [InlineData(new[] { 0f }, false, 0f)]
    public void GetFar_gives_the_farthest_probe_that_finds_floor(float[] probeX, bool expectedHit, float expectedX)
    {
        using var host = new HeadlessHost();
        Tile(0, 0);
        Tile(1, 0);
        var detector = Detector(probeX.Select(x => new Vector2(x, 0)).ToArray());

        var far = detector.GetFar();

        Assert.Equal(expectedHit, far.hasTiles);
        // A hit on probe 0 alone does not count as far floor. With probes at 0, 2 and 3 over tiles
        // 0 and 1, only probe 0 hits, so hasTiles is false and tilePos is the detector's position.
        Assert.Equal(expectedHit ? new Vector3(expectedX, 0, 0) : detector.transform.position, far.tilePos);
    }

    [Fact]
    public void GetFar_casts_nothing_further_when_probe_0_misses()
    {
        using var host = new HeadlessHost();
        Tile(1, 0);
        Tile(2, 0);
        var detector = Detector(new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0));

        var far = detector.GetFar();

        Assert.False(far.hasTiles);
        Assert.Equal(detector.transform.position, far.tilePos);
        Assert.Equal(Vector3.UnitY * -1, detector.rayCasts[0].lastDirection);
        // lastDirection shows whether a probe has cast: probe 0 points down, while the others
        // still hold zero. This must be read before GetNeighborCount, which uses them.
        Assert.All(detector.rayCasts.Skip(1), probe => Assert.Equal(Vector3.Zero, probe.lastDirection));
        // The other two probes do have floor beneath them, so the miss above comes from stopping
        // at probe 0.
        Assert.Equal(2, detector.GetNeighborCount());
    }

    [Fact]
    public void A_first_hit_on_something_else_gives_no_tile_but_counts_as_floor()
    {
        using var host = new HeadlessHost();
        Tile(0, 0);
        var crate = new SceneObject("crate") { layer = tileLayer };
        // The crate spans y 0.2 to 0.4, between the probe at 0.6 and the tile at 0, and shares the
        // tile layer, so the ray meets it first.
        crate.transform.position = new Vector3(0, 0.3f, 0);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.2f, 0.5f);
        var detector = Detector(new Vector2(0, 0));

        Assert.Null(detector.GetNeighborTile());
        Assert.True(detector.HasNeighbor());
        // The reported height is that of the surface hit, the crate's top: 0.3 + 0.2 / 2 = 0.4.
        Assert.Equal(0.4f, detector.GetNeighbor().tilePos.Y, 4);
    }
}
