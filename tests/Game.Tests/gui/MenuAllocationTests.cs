using Stackslide.Engine.Core;
using Stackslide.Engine.Backends.Headless;

/// <summary>
/// The pause menu and the settings screen, opened over a level under way and walked with the keys a player
/// presses, allocate nothing once warm. A setting changed saves the settings at once: that save's new
/// temporary file has a handle of its own, and the new settings are a new value.
/// </summary>
public class MenuAllocationTests
{
    // The handle of the save's temporary file (64 B) and the new settings value make about 120 B; a serializer's
    // working objects or a caption's text would make kilobytes. Room is left for the runtime's own work on a busy machine.
    const long ChangeMost = 512;

    const int WarmWalks = 40;

    // The pause menu's focus starts on Resume; Settings is two down, and the camera shake three rows down its screen.
    public static TheoryData<string, Key[], long> Walks() => new()
    {
        { "the pause menu walked and resumed", [Key.Escape, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.UpArrow, Key.Escape], 0 },
        { "the settings screen walked and left", [Key.Escape, Key.DownArrow, Key.DownArrow, Key.Enter, Key.DownArrow, Key.DownArrow, Key.UpArrow, Key.Escape, Key.Escape], 0 },
        { "a setting switched and back", [Key.Escape, Key.DownArrow, Key.DownArrow, Key.Enter, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.Enter, Key.Enter, Key.Escape, Key.Escape], 2 * ChangeMost },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_through_the_menus_makes_nothing_once_warm(string walk, Key[] keys, long most)
    {
        using var play = new ScenePlay(ScenePlay.Designed().Take(1).ToList());
        var input = ((HeadlessHost)play.host).input;
        for (int frame = 0; frame < 3000 && !(LevelManager.levelStarted && !GamePause.paused); frame++) play.Step();
        var settings = PlayerSettings.current;
        void Round()
        {
            foreach (var key in keys)
            {
                input.Tap(key);
                // Down, up and a frame of the menu as it stands.
                for (int frame = 0; frame < 3; frame++) play.Step();
            }
        }

        // A walk is short: its code is run often enough first that the runtime's own tiering of it is done
        // before the rounds are counted, even on a busy machine.
        for (int warm = 0; warm < WarmWalks; warm++) Round();
        long made = Allocations.OfSteady(Round);

        Assert.True(LevelManager.levelStarted && !LevelManager.levelEnd && !GamePause.paused, $"{walk}: the walk did not end back in play");
        Assert.Equal(settings, PlayerSettings.current);
        Assert.True(made <= most, $"{walk}: {made} B in its cleanest round");
    }
}
