using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class AutoplayBotTests
{
    static T With<T>(GameSettings settings, Func<T> run)
    {
        using var scope = new GameSettingsScope(settings);
        return run();
    }

    [Fact]
    public void The_bot_plays_the_designed_levels_one_after_another_and_the_saved_level_follows_its_wins()
    {
        var (played, won, saved) = With(new GameSettings { autoplay = true }, () =>
        {
            using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.Load() });
            host.Run(120);
            return (AutoplayStats.levelsPlayed, AutoplayStats.won, LevelLoader.level);
        });

        Assert.True(played >= 4, $"{played} levels in two minutes");
        Assert.Equal(1 + won, saved);
    }

    [Fact]
    public void A_level_number_given_at_start_opens_that_level_and_leaves_the_saved_one()
    {
        var (scene, saved) = With(new GameSettings { level = 5 }, () =>
        {
            using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.Load() });
            host.Step(2);
            return (Scenes.activeSceneIndex, LevelLoader.level);
        });

        Assert.Equal((5, 1), (scene, saved));
    }
}
