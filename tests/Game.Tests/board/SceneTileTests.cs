/*
 * Follows a tile from being collected, through its delay, to showing up again with a pop in scale.
 * GetCollected starts the delay, and ShowUp or a TilesRefresh event brings the tile back at once.
 * Delays and pops advance only while the host steps, so the tests measure them in Time.time or in
 * frames.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static TileBoard;

public class SceneTileTests
{
    /// <summary>Seconds of game time from collecting until the tile shows again; null if not within the limit.</summary>
    static float? Reappearance(HeadlessHost host, SceneTile tile, float limit = 10f)
    {
        float start = Time.time;
        tile.GetCollected();
        while (Time.time - start < limit)
        {
            host.Step();
            // Checked after each step, so the result includes the whole frame in which the tile
            // came back.
            if (tile.notCollected) return Time.time - start;
        }
        return null;
    }

    [Theory]
    [InlineData(3f, 6f, 1)]
    [InlineData(3f, 6f, 2)]
    [InlineData(3f, 6f, 3)]
    [InlineData(2f, 2f, 1)]
    public void A_collected_tile_shows_up_again_within_its_delay_range(float min, float max, int seed)
    {
        using var host = new HeadlessHost(new HostOptions { seed = seed });
        var tile = Tile(0, 0, new Vector2(min, max));

        var after = Reappearance(host, tile);

        Assert.NotNull(after);
        float frame = host.frameDelta;
        // The delay can run out within a frame and is seen at its end, hence one frame beyond max;
        // the last term absorbs rounding.
        Assert.InRange(after!.Value, min, max + frame + 1e-4f);
    }

    [Fact]
    public void Under_slow_motion_the_delay_counts_game_time()
    {
        using var host = new HeadlessHost();
        var tile = Tile(0, 0, new Vector2(2, 2));
        Time.timeScale = 0.5f;
        float realStart = host.elapsed;

        Assert.NotNull(Reappearance(host, tile));

        // At half speed, 2 s of game time take 4 s of the host's own time.
        Assert.InRange(host.elapsed - realStart, 4f, 4f + host.frameDelta * 2 + 1e-4f);
    }

    [Fact]
    public void A_tile_that_never_comes_back_by_itself_returns_on_a_refresh()
    {
        using var host = new HeadlessHost();
        // A negative minimum turns the delay off, whatever the maximum; the wait of 20 s below is
        // well past the 6 given here.
        var tile = Tile(0, 0, new Vector2(-1, 6));

        Assert.True(tile.noDelayShowUp);
        Assert.Null(Reappearance(host, tile, limit: 20f));

        EventDispatcher.Dispatch(GameEvent.TilesRefresh);

        // No step lies between the event and this check: the tile returns during Dispatch.
        Assert.True(tile.notCollected);
    }

    [Fact]
    public void Showing_up_pops_the_tile_from_nothing_past_its_size_and_back()
    {
        using var host = new HeadlessHost();
        var tile = Tile(0, 0);
        tile.transform.localScale = new Vector3(2, 1, 2);
        float peak = 0f;

        tile.ShowUp();
        // ShowUp sets the scale to zero in the call itself, before any frame runs.
        Assert.Equal(Vector3.Zero, tile.transform.localScale);
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            peak = MathF.Max(peak, tile.transform.localScale.X);
        }

        // For a tile 2 wide this is a peak of 1.4 to 1.55 times its size.
        Assert.InRange(peak, 2.8f, 3.1f);
        Assert.Equal(new Vector3(2, 1, 2), tile.transform.localScale);
    }

    [Fact]
    public void A_second_pop_during_the_first_still_ends_at_the_tile_size()
    {
        using var host = new HeadlessHost();
        var tile = Tile(0, 0);
        tile.ShowUp();
        host.Step(3);
        Assert.NotEqual(Vector3.One, tile.transform.localScale);

        // Starts while the scale is still partway; the pop must aim for the tile's real size, not
        // the scale it finds.
        tile.ShowUp();
        host.Run(0.5f);

        Assert.Equal(Vector3.One, tile.transform.localScale);
    }

    [Fact]
    public void A_refreshed_tile_collected_again_pops_in_twice()
    {
        using var host = new HeadlessHost();
        var tile = Tile(0, 0, new Vector2(2, 2));
        // Collected at 0 s, the tile is due at 2 s. The refresh at 0.5 s shows it but leaves that
        // delay running; collected again at 1 s, it is also due at 3 s.
        tile.GetCollected();
        host.Run(0.5f);
        EventDispatcher.Dispatch(GameEvent.TilesRefresh);
        host.Run(0.5f);
        tile.GetCollected();

        // The first reappearance is due 1 s later and shows the tile; the second pops it again a second after.
        host.Run(1.05f);
        Assert.True(tile.notCollected);
        host.Run(1f);
        // At 3.05 s the second pop has just begun, so the scale is off although the tile was
        // already showing.
        Assert.NotEqual(Vector3.One, tile.transform.localScale);
        host.Run(0.3f);
        Assert.Equal(Vector3.One, tile.transform.localScale);
    }

    [Fact]
    public void Only_enabled_tiles_hear_a_refresh()
    {
        using var host = new HeadlessHost();
        var awake = Tile(0, 0, new Vector2(-1, 0));
        var asleep = Tile(1, 0, new Vector2(-1, 0));
        awake.GetCollected();
        asleep.GetCollected();
        // Disabled only after being collected, so both tiles wait for the refresh and differ in
        // nothing but this.
        asleep.enabled = false;

        EventDispatcher.Dispatch(GameEvent.TilesRefresh);

        Assert.True(awake.notCollected);
        Assert.False(asleep.notCollected);
    }
}
