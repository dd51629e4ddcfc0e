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

    // The generator's next number stands for everything else: any draw taken by the other game would move it.
    static (int played, int won, int lost, int saved, uint random) Autoplay(int seed)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            seed = seed,
            scenes = GameScenes.Load(),
            prepare = _ => GameSettings.current = new GameSettings { autoplay = true },
        });
        host.Run(40);
        return (AutoplayStats.levelsPlayed, AutoplayStats.won, AutoplayStats.lost, LevelLoader.level, Rand.NextUInt());
    }

    [Fact]
    public void Two_games_on_two_threads_play_as_each_would_alone()
    {
        var alone = new[] { Autoplay(4), Autoplay(9) };
        var together = new (int, int, int, int, uint)[2];
        var threads = new[] { 0, 1 }.Select(i => new Thread(() => together[i] = Autoplay(i == 0 ? 4 : 9))).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.True(alone[0].played > 0);
        Assert.Equal(alone, together);
    }
}
