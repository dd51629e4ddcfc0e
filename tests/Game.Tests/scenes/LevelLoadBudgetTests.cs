using Stackslide.Engine.Core;
using Xunit.Abstractions;

/// <summary>
/// What level loads may allocate, each load's frame and the next (which starts what the load built) together,
/// with a level loaded before each, as a run of the game loads levels one after another. The budget is what the
/// levels' own objects need: the board's tiles, the figures and their parts, the panels; nothing a level before
/// already made and could hand on.
/// </summary>
[Collection(nameof(SharedArrayPool))]
public sealed class LevelLoadBudgetTests(ITestOutputHelper output)
{
    public static TheoryData<string, string[], long> Loads => new()
    {
        // case, the levels one round loads in turn, the round's budget in bytes
        { "a 32 × 32 board with nine figures, after itself", ["open32"], 1_000_000 },
        { "two designed levels, each after the other", ["09-ring", "10-big-board"], 1_050_000 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Level_loads_stay_within_their_budget(string name, string[] levels, long budget)
    {
        using var play = new ScenePlay([.. ScenePlay.Designed(), ScenePlay.Level("open32", OpenBoard.Text(32))]);
        play.host.Step(2);
        long bytes = Allocations.OfSteady(() =>
        {
            foreach (var level in levels)
            {
                Scenes.LoadScene(level);
                play.host.Step(2);
            }
        });
        output.WriteLine($"{name}: {bytes:N0} B");
        Assert.True(bytes <= budget, $"{name}: {bytes:N0} B, over the budget of {budget:N0} B");
    }
}
