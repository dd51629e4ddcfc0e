/// <summary>
/// Checks that LevelBuildList.Read turns the text of a build list into trimmed level names, and
/// that it refuses a bad list with the line, column and reason.
/// </summary>
public class LevelBuildListTests
{
    [Fact]
    public void Names_come_in_file_order_without_comments_or_blank_lines()
    {
        var names = LevelBuildList.Read("levels.txt", "# order\n01-a.level\n\n  02-b.level  \n");
        Assert.Equal(["01-a.level", "02-b.level"], names);
    }

    /// <summary>
    /// The column points at the name itself, so the indented second a.level is at column 2. A list
    /// without names has no place to point at and gives column 0.
    /// </summary>
    [Theory]
    [InlineData("a.level\n a.level", 2, 2, "listed twice (first on line 1)")]
    [InlineData("../secret.level", 1, 1, "must be a file name")]
    [InlineData("01-a.level\n02\0b.level", 2, 1, "must be a file name")]
    [InlineData("# nothing\n", 2, 0, "names no level")]
    public void A_bad_build_list_is_refused(string text, int line, int column, string reason)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelBuildList.Read("levels.txt", text));
        Assert.Equal((line, column), (error.line, error.column));
        Assert.Contains(reason, error.reason);
    }
}
