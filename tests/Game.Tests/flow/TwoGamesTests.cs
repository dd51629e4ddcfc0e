using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>Two runtimes on two threads of one process: each game plays as it would alone.</summary>
public class TwoGamesTests
{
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
