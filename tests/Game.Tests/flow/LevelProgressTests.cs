using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>The designed levels with a saved level number, won by the level's own completion.</summary>
public sealed class LevelProgressTests : IDisposable
{
    readonly string dataDirectory = Directory.CreateTempSubdirectory("stackslide-progress-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>
    /// A run of the game on this test's saved state, with the saved number first set to <paramref name="saved"/>
    /// and level <paramref name="asked"/> (0: none) asked for on the command line.
    /// </summary>
    HeadlessHost Run(int? saved = null, int asked = 0)
    {
        var settings = new GameSettings { level = asked > 0 ? asked : null };
        var host = new HeadlessHost(new HostOptions { dataDirectory = dataDirectory, scenes = GameScenes.Load(), prepare = _ => GameSettings.current = settings });
        if (saved is int number) LevelLoader.level = number;
        host.Step(2);
        return host;
    }

    static void Win(HeadlessHost host)
    {
        LevelManager.LevelStart();
        LevelManager.LevelComplete();
        Assert.True(host.StepUntil(() => UIManager.instance!.winPanel.activeInHierarchy, 300));
    }

    // The saved number, the level asked for on the command line (0: none), the saved number once that
    // level is won, and the level that Next opens.
    public static TheoryData<int, int, int, int> Wins => new()
    {
        { 1, 0, 2, 2 },
        { 4, 4, 5, 5 },
        { 1, 3, 4, 4 },
        { 6, 2, 6, 3 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_counts_at_once_so_closing_the_window_on_the_win_panel_keeps_it(int saved, int asked, int savedAfter, int _)
    {
        using (var host = Run(saved, asked))
        {
            Assert.Equal(asked > 0 ? asked : saved, Scenes.activeSceneIndex);
            Win(host);
            Assert.Equal(savedAfter, LevelLoader.level);
        }

        using var next = Run();
        Assert.Equal(savedAfter, Scenes.activeSceneIndex);
    }

    [Theory]
    [MemberData(nameof(Wins))]
    public void Next_opens_the_level_after_the_one_won_once_however_often_it_is_pressed(int saved, int asked, int savedAfter, int opened)
    {
        using var host = Run(saved, asked);
        Win(host);

        var next = UIManager.instance!.winPanel.GetComponentInChildren<Button>()!;
        next.onClick.Invoke();
        next.onClick.Invoke();
        host.Step();

        Assert.Equal((savedAfter, opened), (LevelLoader.level, Scenes.activeSceneIndex));
    }
}
