/*
 * Plays complete games from level files written to a temporary folder, going through the same
 * scene loading as the game. The order of names in levels.txt decides the scene indices: the
 * launcher is scene 0, first.level is 1 and second.level is 2. xUnit creates a new instance for
 * each test case, so each has its own folder, which a test may damage before loading and Dispose
 * then removes.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using TamrinGUI;

/// <summary>The game as a player meets it: the launcher opens the saved level, the first key press
/// starts it, the human collects and clashes, the win panel's button opens the next level.</summary>
public sealed class WholeLevelTests : IDisposable
{
    readonly string directory = Directory.CreateTempSubdirectory("stackslide-levels-").FullName;

    // Level 1: the human's row gathers five tiles; the rival waits below the row's right end.
    const string First = """
        title = First
        board:
          H....
          ----2
        end
        figures.Player.moveSpeed = 8
        rivals.AIController.decisionDelayRange = 100, 100
        """;

    const string Second = """
        title = Second
        board:
          H..2
        end
        """;

    public WholeLevelTests()
    {
        File.WriteAllText(Path.Combine(directory, "levels.txt"), "first.level\nsecond.level\n");
        File.WriteAllText(Path.Combine(directory, "first.level"), First);
        File.WriteAllText(Path.Combine(directory, "second.level"), Second);
    }

    [Fact]
    public void From_the_first_touch_to_the_win_panel_and_the_next_level()
    {
        using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.Load(directory) });
        // Two steps are needed to get past the launcher and into the level.
        host.Step(2);
        Assert.Equal(1, Scenes.activeSceneIndex);
        var view = SceneObject.Find("Board")!.GetComponent<LevelBoardView>()!;
        // The rival gets its pieces before play starts; its delay of 100 keeps it waiting below
        // while the human gathers a stack of 5.
        view.rivals[0].stack.AddPieces(2);
        Assert.True(UIManager.instance!.startPanel.activeSelf);

        host.input.Tap(Key.RightArrow);
        host.Step();
        Assert.True(LevelManager.levelStarted);
        Assert.True(UIManager.instance.inGamePanel.activeSelf);
        // The human's own start cell counts, so the row of five cells gives 5 tiles. The limit of
        // 200 frames makes a stuck slide fail the assertion.
        Assert.True(host.StepUntil(() => !view.human.isMoving, 200));
        Assert.Equal(5, view.human.stack.tileCount);

        // The human now stands at the row's right end, directly above the rival, so sliding down
        // causes the clash.
        host.input.Tap(Key.DownArrow);
        Assert.True(host.StepUntil(() => LevelManager.levelEnd, 200));
        Assert.Equal(500, UIManager.totalScore);
        Assert.True(host.StepUntil(() => UIManager.instance.winPanel.activeSelf, 600));

        host.input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal(2, Scenes.activeSceneIndex);
        Assert.Equal(2, LevelLoader.level);
        Assert.True(UIManager.instance!.startPanel.activeSelf);
    }

    [Fact]
    public void A_broken_level_shows_its_error_instead_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Combine(directory, "first.level"), "board:\nH.x2\nend");
        using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.Load(directory) });
        host.Step(3);

        // The error takes the level's own place in the scene order, so the index stays 1.
        Assert.Equal(1, Scenes.activeSceneIndex);
        var reason = SceneObject.Find("Reason")!.GetComponent<Stackslide.Engine.UI.Label>()!.text;
        Assert.Contains("'x' is not a board cell", reason);
        Assert.Contains("first.level, line 2, column 3", SceneObject.Find("Place")!.GetComponent<Stackslide.Engine.UI.Label>()!.text);
    }

    [Theory]
    [InlineData("first.level", "a folder", "first.level", "is a folder, not a file")]
    [InlineData("first.level", "missing", "first.level", "cannot be read")]
    [InlineData("levels.txt", "a folder", "levels.txt", "is a folder, not a file")]
    public void A_file_that_cannot_be_read_shows_its_path_and_why(string file, string damage, string shownName, string reason)
    {
        var path = Path.Combine(directory, file);
        // The file has to go first even for the folder case, because CreateDirectory throws when a
        // file already has that name. For "missing", the deletion is the whole damage.
        File.Delete(path);
        if (damage == "a folder") Directory.CreateDirectory(path);
        using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.Load(directory) });
        host.Step(3);

        Assert.Equal(1, Scenes.activeSceneIndex);
        Assert.StartsWith(shownName, SceneObject.Find("Place")!.GetComponent<Stackslide.Engine.UI.Label>()!.text);
        var shown = SceneObject.Find("Reason")!.GetComponent<Stackslide.Engine.UI.Label>()!.text;
        Assert.Contains(path, shown);
        Assert.Contains(reason, shown);
    }

    /// <summary>
    /// The delete is recursive because the folder still holds the level files, and in some cases a
    /// subfolder.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);
}
