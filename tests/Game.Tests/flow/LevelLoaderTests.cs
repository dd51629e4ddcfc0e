/*
 * Runs the level loader in a headless host and checks which scene it opens and what it does to the
 * saved level counter. Each test calls StartUp first, which writes the saved number and lets the
 * launcher scene open a level, and then acts through LevelLoader's static methods or the
 * controller. Scene changes take effect on a host step, so a result is read only after one. Past
 * the last designed level the loader draws from a bag, whose remaining entries
 * AssertDrawnFromTheBag inspects.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Backends.Headless;

/// <summary>A launcher and five designed levels; the launcher scene carries the loader.</summary>
public sealed class LevelLoaderTests : IDisposable
{
    private const int Levels = 5;
    private readonly HeadlessHost host;

    public LevelLoaderTests()
    {
        // The launcher takes index 0, so Level1 to Level5 sit at indexes 1 to 5 and a scene index
        // can be compared directly with a level number.
        var scenes = new List<SceneEntry> { new("Launcher", () => new SceneObject("loader").AddComponent<LevelLoader>()) };
        for (int i = 1; i <= Levels; i++) scenes.Add(new SceneEntry("Level" + i, () => _ = new SceneObject("board")));
        host = new HeadlessHost(new HostOptions { scenes = scenes });
    }

    public void Dispose() => host.Dispose();

    private void StartUp(int? progress)
    {
        // Null leaves the key unwritten, as on a first run. The number has to be stored before the
        // first step, when the loader comes to read it.
        if (progress is int p) Prefs.SetInt("LevelProgress", p);
        host.Step(2);
    }

    private void Advance()
    {
        LevelLoader.LoadNewLevel();
        host.Step();
    }

    /// <summary>The levels opened since the bag's cycle began came out of it: what it has left undrawn are the others.</summary>
    private static void AssertDrawnFromTheBag(params int[] opened)
    {
        // The undrawn entries lie at 0 to cursor. With level 2 drawn from five, the cursor is 3
        // and those four entries must be 1, 3, 4 and 5 in some order; a cursor of -1 would mean an
        // empty bag.
        var bag = LevelLoader.instance!.levelBag;
        var undrawn = Enumerable.Range(0, bag.cursor + 1).Select(i => bag[i]).Order();
        Assert.Equal(Enumerable.Range(1, Levels).Except(opened), undrawn);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void StartUpOpensTheSavedLevel(int? progress, int expectedScene)
    {
        StartUp(progress);
        Assert.Equal(expectedScene, Scenes.activeSceneIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void StartUpWithASavedLevelBelowOneOpensTheFirstLevel(int progress)
    {
        StartUp(progress);
        Assert.Equal((1, 1), (LevelLoader.level, Scenes.activeSceneIndex));
    }

    /// <summary>
    /// One more than int.MaxValue would wrap round to a negative level. The counter stays put while
    /// levels are still drawn, so after one advance the bag lacks two.
    /// </summary>
    [Fact]
    public void AdvancingFromTheLargestSavedLevelKeepsItThere()
    {
        StartUp(int.MaxValue);
        int first = Scenes.activeSceneIndex;
        Advance();
        Assert.Equal(int.MaxValue, LevelLoader.level);
        AssertDrawnFromTheBag(first, Scenes.activeSceneIndex);
        Advance();
        Assert.Equal(int.MaxValue, LevelLoader.level);
    }

    [Fact]
    public void StartUpPastTheLastLevelOpensARandomOneAndKeepsTheCounter()
    {
        StartUp(9);
        AssertDrawnFromTheBag(Scenes.activeSceneIndex);
        Assert.Equal(9, LevelLoader.level);
    }

    [Fact]
    public void TwoPressesOfNextInOneFrameAdvanceOnce()
    {
        StartUp(3);
        var controller = new SceneObject("controller").AddComponent<TamrinGUI.UIController>();
        // No step between the two calls: the second comes while the first load is still pending
        // and must not raise the counter again.
        controller.NextLevel();
        controller.NextLevel();
        host.Step();
        Assert.Equal((4, 4), (LevelLoader.level, Scenes.activeSceneIndex));
    }

    [Fact]
    public void AdvancingRaisesTheCounterAndOpensTheNextLevel()
    {
        StartUp(3);
        Advance();
        Assert.Equal(4, LevelLoader.level);
        Assert.Equal(4, Scenes.activeSceneIndex);
    }

    [Fact]
    public void AdvancingPastTheLastLevelDrawsEveryLevelOncePerCycleWithoutRepeats()
    {
        StartUp(5);
        var played = new List<int>();
        for (int i = 0; i < 4 * Levels; i++)
        {
            Advance();
            played.Add(Scenes.activeSceneIndex);
        }
        Assert.Equal(5 + 4 * Levels, LevelLoader.level);
        // Twenty draws make four cycles of five, each holding levels 1 to 5 once. The loop below
        // also compares neighbours across the border of two cycles, where a fresh shuffle could
        // repeat the last level.
        Assert.All(played.Chunk(Levels), cycle => Assert.Equal(Enumerable.Range(1, Levels), cycle.Order()));
        for (int i = 1; i < played.Count; i++) Assert.NotEqual(played[i - 1], played[i]);
    }

    [Fact]
    public void ReloadOpensTheSameLevelAndLeavesTheCounter()
    {
        StartUp(4);
        LevelLoader.ReloadLevel();
        host.Step();
        Assert.Equal(4, Scenes.activeSceneIndex);
        Assert.Equal(4, LevelLoader.level);
    }

    [Fact]
    public void WithoutALoaderAdvancingReplaysTheLevel()
    {
        StartUp(2);
        Objects.Destroy(LevelLoader.instance!.sceneObject);
        // The step lets the destruction take effect, so that Advance finds no loader.
        host.Step();
        Advance();
        Assert.Equal(2, Scenes.activeSceneIndex);
        Assert.Equal(2, LevelLoader.level);
    }

    [Fact]
    public void ASecondLoaderRemovesItself()
    {
        StartUp(2);
        var first = LevelLoader.instance;
        var copy = new SceneObject("copy").AddComponent<LevelLoader>();
        host.Step();
        Assert.True(copy.isDestroyed);
        Assert.Same(first, LevelLoader.instance);
        Assert.Equal(2, Scenes.activeSceneIndex);
    }
}
