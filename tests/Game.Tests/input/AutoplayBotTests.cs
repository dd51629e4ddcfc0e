using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class AutoplayBotTests
{
    static HeadlessHost Game(GameSettings settings, double clock = 0) => new(new HostOptions
    {
        scenes = GameScenes.Load(),
        prepare = _ =>
        {
            GameSettings.current = settings;
            Time.SetClocks(clock);
        },
    });

    // Also after six days of play (2^19 s), where a float clock summed frame by frame stops.
    [Theory]
    [InlineData(0)]
    [InlineData(524288)]
    public void The_bot_plays_the_designed_levels_one_after_another_and_the_saved_level_follows_its_wins(double clock)
    {
        using var host = Game(new GameSettings { autoplay = true }, clock);
        host.Run(120);
        var (played, won, saved) = (AutoplayStats.levelsPlayed, AutoplayStats.won, LevelLoader.level);

        Assert.True(played >= 4, $"{played} levels in two minutes");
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
