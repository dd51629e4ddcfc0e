/// <summary>
/// Plays designed levels with simulated humans and checks the results at three stages: a single
/// run, the table and chart built from many runs, and the refusal of a bad level. Runs are fixed by
/// their seeds, so the tests can compare whole tables and exact counts. The averaging and chart
/// tests skip playing and feed hand-made runs to LevelBalance.Of, which keeps their expected
/// numbers checkable by hand. Tests that write to disk use a uniquely named folder or file and
/// delete it in a finally block.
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
    public void A_designed_level_the_game_would_refuse_stops_the_simulation_before_any_run()
    {
        var folder = Directory.CreateTempSubdirectory("stackslide-levels-").FullName;
        try
        {
            // The good level is listed first, so a simulation that checked each level only on
            // reaching it would already have played one.
            File.WriteAllText(Path.Combine(folder, LevelBuildList.FileName), "good.level\nragged.level\n");
            File.Copy(LevelValidator.DesignedLevels(GameScenes.levelsDirectory)[0], Path.Combine(folder, "good.level"));
            File.WriteAllText(Path.Combine(folder, "ragged.level"), "board:\n  H..\n  .2\nend\n");

            var error = Assert.Throws<LevelFileException>(() => BalanceSimulation.Run(folder, 1, [BotSkill.Expert]));

            Assert.StartsWith("ragged.level:3:", LevelRefusal.From(error).ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_ends_with_the_level_and_counts_what_the_human_did()
    {
        var run = BalanceSimulation.Play(GameScenes.levelsDirectory, 1, seed: 3, BotSkill.Expert);

        Assert.True(run.won);
        Assert.InRange(run.seconds, 0.5, BalanceSimulation.TimeLimit);
        Assert.Equal(1, run.clashes);
        Assert.True(run.tiles > 0);
        Assert.InRange(run.stars, 1, 3);
    }

    [Fact]
    public void The_chart_is_a_png_of_the_chart_size()
    {
        var path = Path.Combine(Path.GetTempPath(), "stackslide-chart-" + Guid.NewGuid().ToString("N") + ".png");
        var runs = new[] { new SimulatedRun(true, 4, 1, 9, 2), new SimulatedRun(false, 7, 1, 3, 0) };
        try
        {
            BalanceChart.Save([LevelBalance.Of(1, "one", "novice", runs), LevelBalance.Of(2, "two", "novice", runs[..1])], path);

            var bytes = File.ReadAllBytes(path);
            // A PNG opens with an 8-byte signature, of which the first four are compared. The
            // first chunk's 4-byte length and 4-byte type follow, which puts the width at offset
            // 16 and the height at 20.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
            // The header's width and height, big-endian.
            Assert.Equal((BalanceChart.Width, BalanceChart.Height), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_level_s_row_averages_its_runs_and_takes_time_and_stars_from_its_wins_only()
    {
        // Of five runs three are won, giving 0.6. The wins took 4, 6 and 20 s, median 6, and one
        // of the three has three stars, giving 0.3333 after rounding. Clashes and tiles count
        // losses too: 3 / 5 = 0.6 and 36 / 5 = 7.2.
        var row = LevelBalance.Of(3, "three", "casual",
            [new SimulatedRun(true, 4, 1, 9, 3), new SimulatedRun(false, 7, 0, 3, 0), new SimulatedRun(true, 6, 1, 12, 1), new SimulatedRun(true, 20, 1, 12, 2), new SimulatedRun(false, 180, 0, 0, 0)]);

        // The median win, not the mean (10 s) that the one long win would pull up.
        Assert.Equal(new LevelBalance(3, "three", "casual", 5, 0.6, 6, 0.3333, 0.6, 7.2), row);
    }
}
