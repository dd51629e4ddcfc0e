/*
 * Checks the keyboard shortcuts frame by frame: the down, hold and up flags of a key, and the
 * space key that refreshes the tiles. Keys are set on the host's input and become visible to the
 * code at the next Step, so every check follows a step.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static TileBoard;

public class KeyShortcutTests
{
    [Fact]
    public void Holding_up_for_three_frames_goes_down_once_holds_three_times_and_comes_up_once()
    {
        using var host = new HeadlessHost();
        var seen = new List<(bool down, bool hold, bool up)>();

        host.input.Hold(Key.UpArrow);
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add((KeyDown.Up, KeyHold.Up, KeyUp.Up));
        }
        host.input.Release(Key.UpArrow);
        host.Step();
        seen.Add((KeyDown.Up, KeyHold.Up, KeyUp.Up));

        // Down and hold are both true in the first frame, hold stays alone while the key is kept,
        // and the release frame has up without hold.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true) }, seen);
        Assert.False(KeyDown.Down || KeyHold.Left || KeyUp.Right || KeyHold.Enter || KeyHold.Esc || KeyHold.Space);
    }

    [Fact]
    public void Holding_space_refreshes_the_tiles_once()
    {
        using var host = new HeadlessHost();
        new SceneObject("cheat").AddComponent<SceneTileCheat>();
        // The delay range of -1 to 0 keeps a collected tile from coming back by itself, so its
        // return below must come from the refresh.
        var tile = Tile(0, 0, new Vector2(-1, 0));
        var shown = Tile(1, 0);
        var probe = new SceneObject("probe").AddComponent<RefreshCounter>();
        tile.GetCollected();
        host.Step();

        host.input.Hold(Key.Space);
        // Space is held for five frames, yet one refresh is expected: the cheat answers the press,
        // not the hold.
        host.Step(5);

        Assert.Equal(1, probe.refreshes);
        Assert.True(tile.notCollected);
        // A tile already shown pops in again from nothing.
        Assert.NotEqual(Vector3.One, shown.transform.localScale);
    }

    /// <summary>
    /// Counts TilesRefresh events, so the test sees how often the refresh was sent and not just its
    /// effect on the tiles.
    /// </summary>
    public sealed class RefreshCounter : ListenerComponent
    {
        public int refreshes;

        [ListenTo(GameEvent.TilesRefresh)]
        void OnRefresh() => refreshes++;
    }
}
