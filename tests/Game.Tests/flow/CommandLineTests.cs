/// <summary>The game's own entry point, fed what a user might type.</summary>
[Collection(nameof(ConsoleStreams))]
public sealed class CommandLineTests
{
    /// <summary>
    /// Each row gives an option, a bad value and the start of the expected message. 99999999999 has
    /// only digits but exceeds the range of an int, so it must be refused like a word and not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "--frames: 'abc' is not a whole number from 1")]
    [InlineData("--frames", "0", "--frames: '0' is not a whole number from 1")]
    [InlineData("--frames", "99999999999", "--frames: '99999999999'")]
    [InlineData("--level", "99999999999", "--level: '99999999999'")]
    [InlineData("--level", "-2", "--level: '-2'")]
    [InlineData("--seed", "abc", "--seed: 'abc' is not a whole number")]
    [InlineData("--data-dir", "", "--data-dir needs a path")]
    [InlineData("--data-dir", "  ", "--data-dir needs a path")]
    [InlineData("--screenshot", "", "--screenshot needs a path")]
    [InlineData("--export-sounds", "", "--export-sounds needs a path")]
    [InlineData("--window", "480", "--window: '480' is not a window size like 480x800")]
    [InlineData("--window", "0x800", "--window: '0x800' is not a window size")]
    [InlineData("--window", "-480x800", "--window: '-480x800' is not a window size")]
    [InlineData("--level-file", "", "--level-file needs a path")]
    [InlineData("--validate", " ", "--validate needs paths")]
    [InlineData("--bot-skill", "pro", "--bot-skill: 'pro' is not novice, casual, expert or a whole number from 0 to 100")]
    [InlineData("--bogus", "1", "Unrecognized command or argument '--bogus'")]
    public void A_mistake_on_the_command_line_is_a_usage_error_with_exit_code_2(string option, string value, string message)
    {
        var (code, errors) = Run(["--headless", option, value]);

        Assert.Equal(2, code);
        // Contains lets a row give just the beginning of a message, as the shorter ones do.
        Assert.Contains("stackslide: " + message, errors);
    }

    /// <summary>
    /// The rows place the moved option first, after other valid options, with its value as a
    /// separate word and joined by an equals sign.
    /// </summary>
    [Theory]
    [InlineData("--simulate 3", "--simulate")]
    [InlineData("--bot-skill casual --simulate=3", "--simulate")]
    [InlineData("--headless --chart out.png", "--chart")]
    [InlineData("--json", "--json")]
    public void An_option_that_moved_to_the_designer_s_program_is_pointed_there_in_one_line(string line, string moved)
    {
        var (code, errors) = Run(line.Split(' '));

        Assert.Equal(2, code);
        // Compares the complete error output, so a second line, such as a general complaint about
        // an unknown option, would fail the test.
        Assert.Equal($"stackslide: {moved} is no longer an option of the game: the designer's program has it ({DesignerPointer.Usage}){Environment.NewLine}", errors);
    }

    /// <summary>
    /// The row is written as the second line of the level file and its 'x' is the third character,
    /// hence 2:3 in the message: both counts start at one.
    /// </summary>
    [Theory]
    [InlineData("H...2", 0, "")]
    [InlineData("H.x.2", 1, "stackslide: level refused: outside.level:2:3: 'x' is not a board cell")]
    public void A_level_file_from_anywhere_plays_or_ends_a_headless_run_with_its_fault(string row, int expectedCode, string message)
    {
        // A new directory per case keeps the cases apart and shows that a level can be played from
        // outside the game's own directory. It is deleted even when an assertion fails.
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-level-file-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, "outside.level");
        File.WriteAllText(file, $"board:\n{row}\nend\n");
        try
        {
            var (code, errors) = Run(["--headless", "--frames", "5", "--level-file", file]);

            Assert.Equal(expectedCode, code);
            Assert.StartsWith(message, errors);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game inside the test process and returns its exit code and what it wrote to the
    /// error stream. Console.Error belongs to the whole process, so tests using this must not run
    /// in parallel with others that redirect it; the shared collection sees to that, and the
    /// finally block puts the old stream back.
    /// </summary>
    static (int code, string errors) Run(string[] args)
    {
        var errors = new StringWriter();
        var saved = Console.Error;
        Console.SetError(errors);
        try
        {
            // The string array is wrapped in another array because Invoke expects a list of
            // parameters, and the entry point has one, the arguments. The cast requires an entry
            // point that returns an int.
            var code = (int)typeof(GameRun).Assembly.EntryPoint!.Invoke(null, [args])!;
            return (code, errors.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }
}
