/// <summary>The designer's level generator: what it writes, that a seed repeats it, and how it gives up.</summary>
public sealed class LevelGeneratorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stackslide-generate-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    GenerateRequest Request(string name, int width = 7, int depth = 7, int rivals = 1, int difficulty = 0, int tries = 30) =>
        new(seed: 5, width, depth, rivals, DifficultyBand.Of(difficulty), Path.Combine(folder, name), runs: 4, tries);

    [Fact]
    public void A_generated_level_passes_the_validator_reads_as_asked_and_comes_again_from_its_seed()
    {
        string Generate(string name, out string log)
        {
            var output = new StringWriter();
            var request = Request(name);
            Assert.Equal(0, LevelGenerator.Generate(request, LevelGenerator.Simulation(request.runs, default), output, TextWriter.Null));
            log = output.ToString();
            return request.output;
        }

        var first = Generate("first.level", out var firstLog);
        var second = Generate("second.level", out var secondLog);

        Assert.Empty(LevelValidator.Check(first));
        var board = LevelComponentTypes.reader.Read(first, File.ReadAllText(first)).board;
        Assert.Equal((7, 7, 1), (board.width, board.depth, board.rivalStarts.Count));
        Assert.Equal(File.ReadAllText(first), File.ReadAllText(second));
        Assert.Equal(firstLog.Replace("first.level", "second.level"), secondLog);
        Assert.Matches(@"wrote .*first\.level after \d+ tr(y|ies): novice \d+ %, expert \d+ %", firstLog);
    }

    public static TheoryData<int, int, int, int, (double, double)[], int, string> Outcomes => new()
    {
        // Out of the band twice, then in it: the third level played is written, and the count names its
        // try, the ones the validator refused included.
        { 7, 7, 1, 100, [(1, 1), (0, 0), (0.4, 0.7)], 0, @"try (\d+): novice 40 %, expert 70 %\nwrote .* after \1 tries" },
        { 7, 7, 1, 0, [(1, 1)], 0, @"try (\d+): novice 100 %, expert 100 %\nwrote .* after \1 tr(y|ies): novice 100 %, expert 100 %" },
        // A band no level reaches: it stops at the most tries, with what the last one played.
        { 7, 7, 1, 100, [(1, 1)], 1, @"no level fell in the band \(difficulty 100: novice 30–50 %, expert 60–80 %\) in 6 tries; the last played novice 100 %, expert 100 %\." },
        // Eight rivals on a 3 x 3 board: one always starts next to the human, so nothing is ever played.
        { 3, 3, 8, 50, [], 1, "in 6 tries; the validator refused every one, the last with: .* starts next to the human" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Tries_go_on_until_one_fits_and_stop_at_the_most_tries(int width, int depth, int rivals, int difficulty, (double, double)[] rates, int code, string message)
    {
        var request = Request("level.level", width, depth, rivals, difficulty, tries: 6);
        var measured = 0;
        var (output, errors) = (new StringWriter(), new StringWriter());

        var exit = LevelGenerator.Generate(request, _ => rates[Math.Min(measured++, rates.Length - 1)], output, errors);

        Assert.Equal(code, exit);
        Assert.Matches(message, output.ToString() + errors);
        Assert.Equal(code == 0, File.Exists(request.output));
        Assert.InRange(measured, code == 0 ? 1 : rates.Length, request.tries);
    }

    [Theory]
    [InlineData("0", 0.9, 1.0, 0.9, 1.0)]
    [InlineData("EASY", 0.78, 0.98, 0.84, 1.0)]
    [InlineData("hard", 0.42, 0.62, 0.66, 0.86)]
    [InlineData("100", 0.3, 0.5, 0.6, 0.8)]
    public void A_difficulty_lies_on_the_campaign_s_curve(string text, double noviceMin, double noviceMax, double expertMin, double expertMax)
    {
        var band = DifficultyBand.Parse(text)!;

        Assert.Equal((noviceMin, noviceMax, expertMin, expertMax), (band.noviceMin, band.noviceMax, band.expertMin, band.expertMax));
    }
}
