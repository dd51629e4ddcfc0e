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

    /// <summary>On islands whose bridge row no slide stops on, the human's figure starts off the bridge and can never
    /// meet the rival on the other island: the bot restarts the level rather than slide about for good.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cut_off_from_every_rival_the_bot_restarts_the_level(int seed)
    {
        using var level = new LevelFixture("2.-..\n..-..\n.....\n..-.H\n..-..", "rivals.AIController.decisionDelayRange = 1, 2",
            game: new GameSettings { autoplay = true }, seed: seed);
        var first = level.view;

        level.host.Run(AutoplayBot.DefaultPatience + 10);

        Assert.False(LevelManager.levelEnd);
        Assert.NotSame(first, level.view);
    }

    [Fact]
    public void A_level_number_given_at_start_opens_that_level_and_leaves_the_saved_one()
    {
        using var host = Game(new GameSettings { level = 5 });
        host.Step(2);

        // Scene 5 is open while the saved level is still 1.
        Assert.Equal((5, 1), (Scenes.activeSceneIndex, LevelLoader.level));
    }
}
