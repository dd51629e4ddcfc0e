/// <summary>
/// Checks that the balance simulation is repeatable for given seeds and that a single simulated
/// level reports a plausible result. One test writes the whole table twice and compares the text;
/// the other plays one level with a fixed seed and reads its counts.
/// </summary>
public class BalanceSimulationTests
{
    [Fact]
    public void Two_simulations_with_the_same_seeds_give_identical_tables()
    {
        IReadOnlyList<BotSkill> skills = [BotSkill.Novice, BotSkill.Expert];
        string Table()
        {
            var output = new StringWriter();
            BalanceSimulation.WriteTable(BalanceSimulation.Run(GameScenes.levelsDirectory, 2, skills), output);
            return output.ToString();
        }

        var first = Table();

        Assert.Equal(first, Table());
        // A header and a row per designed level and skill.
        Assert.Equal(1 + 2 * LevelValidator.DesignedLevels(GameScenes.levelsDirectory).Count, first.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void A_run_ends_with_the_level_and_counts_what_the_human_did()
    {
        // The fixed seed and skill make the win and the single clash repeatable.
        var run = BalanceSimulation.Play(GameScenes.levelsDirectory, 1, seed: 3, BotSkill.Expert);

        Assert.True(run.won);
        Assert.InRange(run.seconds, 0.5, BalanceSimulation.TimeLimit);
        Assert.Equal(1, run.clashes);
        Assert.True(run.tiles > 0);
    }
}
