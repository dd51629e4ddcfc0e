/// <summary>
/// Runs the level validator over the shipped levels, over small boards with one fault each, and
/// over a list of files with one missing. Check returns its problems as a list, while Run writes
/// them to the error writer and sums them up in an exit code, 0 or 1. Coordinates in the expected
/// messages count from the bottom left.
/// </summary>
public class LevelValidatorTests
{
    static string Level(params string[] rows) => "board:\n" + string.Join("\n", rows) + "\nend\n";

    [Fact]
    public void Every_designed_level_passes()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = LevelValidator.Run(LevelValidator.DesignedLevels(GameScenes.levelsDirectory), output, errors);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
    }

    public static TheoryData<string, string> Refused => new()
    {
        // Slides from H run along the edges; the middle column is cut off by holes.
        { Level("H.-..", "..-..", "..-.2"), "6 cells around (3, 0) cannot be reached" },
        { Level("....2", ".---.", ".-.-.", ".---.", "H...."), "1 cell around (2, 2) cannot be reached" },
        { Level("H2...", ".....", "....."), "rival 2 at (1, 2) starts next to the human at (0, 2)" },
        { Level(".....", ".2...", "H...."), "rival 2 at (1, 1) starts next to the human" },
        { Level([new string('.', 63) + "2", .. Enumerable.Repeat(new string('.', 64), 62), "H" + new string('.', 63)]), "the camera cannot frame a 64 x 64 board" },
        { Level("H.x.2"), "test.level:2:3: 'x' is not a board cell" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_faulty_level_is_refused_with_one_line_naming_the_problem(string text, string problem)
    {
        var problems = LevelValidator.Check("test.level", text);

        var line = Assert.Single(problems);
        Assert.StartsWith("test.level", line);
        Assert.Contains(problem, line);
    }

    /// <summary>
    /// On an open 5 x 5 board, slides from a corner end in other corners, so the inner cells count
    /// as reachable only if a figure can stop a slide.
    /// </summary>
    [Fact]
    public void A_rival_stopping_a_slide_opens_the_middle_of_an_open_board()
    {
        Assert.Empty(LevelValidator.Check("test.level", Level(".....", ".....", "..2..", ".....", "H....")));
    }

    [Fact]
    public void A_run_over_files_exits_non_zero_when_any_fails_and_names_a_missing_file()
    {
        var errors = new StringWriter();
        // The fresh GUID keeps the path from matching a file that exists.
        var missing = Path.Combine(Path.GetTempPath(), "stackslide-no-such-" + Guid.NewGuid().ToString("N") + ".level");

        var code = LevelValidator.Run([Path.Combine(GameScenes.levelsDirectory, "01-first-steps.level"), missing], new StringWriter(), errors);

        Assert.Equal(1, code);
        Assert.StartsWith(missing + ": the file cannot be read", errors.ToString());
    }
}
