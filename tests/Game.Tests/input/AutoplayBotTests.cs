using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class AutoplayBotTests
{
    internal static HeadlessHost Game(GameSettings settings, double clock = 0) => new(new HostOptions
    {
        scenes = GameScenes.Load(),
        prepare = _ =>
        {
            GameSettings.current = settings;
            Time.SetClocks(clock);
        },
    });

    /// <summary>Two minutes of autoplay from a clock at <paramref name="clock"/> play at least four levels, and the saved level follows the wins.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(524288.0)] // after six days of play (2^19 s), where a float clock summed frame by frame stops
    public void The_bot_plays_the_designed_levels_one_after_another_and_the_saved_level_follows_its_wins(double clock)
    {
        const float seconds = 120;
        using var host = Game(new GameSettings { autoplay = true }, clock);
        host.Run(seconds);
        var (played, won, saved) = (AutoplayStats.levelsPlayed, AutoplayStats.won, LevelLoader.level);

        Assert.True(played >= 4, $"{played} levels in {seconds} s");
        Assert.Equal(1 + won, saved);
    }

    [Fact]
    public void A_level_number_given_at_start_opens_that_level_and_leaves_the_saved_one()
    {
        using var host = Game(new GameSettings { level = 5 });
        host.Step(2);

        Assert.Equal((5, 1), (Scenes.activeSceneIndex, LevelLoader.level));
    }
}
