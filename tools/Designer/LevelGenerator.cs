using CsCheck;
using Stackslide.LevelGen;

namespace Stackslide.Designer;

/// <summary>What a designer asks the generator for: a board size, a rival count and a difficulty, with the
/// seed that makes the answer repeatable, the runs a skill that measure a try and the most tries.</summary>
public sealed record GenerateRequest(int seed, int width, int depth, int rivals, DifficultyBand band, string output, int runs, int tries);

/// <summary>
/// Draws levels of the size asked for from the fuzzer's level generator, one try after another from the
/// seed's stream, until one passes the validator and plays, measured by the bot, within the difficulty's
/// band; that one is written. The draws and the simulation are both seeded, so one request always gives
/// the same file after the same tries.
/// </summary>
public static class LevelGenerator
{
    public const int DefaultRuns = 20, DefaultTries = 40, MaxTries = 1000;

    static readonly IReadOnlyList<BotSkill> measuredSkills = [BotSkill.Novice, BotSkill.Expert];

    /// <summary>The novice's and the expert's win rate on the level file at the path, over that many runs each.</summary>
    public static Func<string, (double novice, double expert)> Simulation(int runs, CancellationToken stop) => path =>
    {
        var table = BalanceSimulation.RunFile(path, runs, measuredSkills, stop);
        return (table[0].winRate, table[1].winRate);
    };

    /// <summary>Tries until a level fits, naming each try's outcome on <paramref name="output"/>; 0 once
    /// the file is written, 1 with the reason on <paramref name="errors"/> when no try fitted.</summary>
    public static int Generate(GenerateRequest request, Func<string, (double novice, double expert)> measure, TextWriter output, TextWriter errors)
    {
        var levels = LevelGens.Level(request.width, request.depth, request.rivals);
        var random = new PCG((uint)request.seed, (ulong)request.seed);
        var title = $"Generated {request.width}x{request.depth}, seed {request.seed}";
        output.WriteLine($"generate: {request.width} x {request.depth}, {request.rivals} rival{(request.rivals == 1 ? "" : "s")}, {request.band}, {request.runs} runs a skill");
        string? refusal = null;
        (double novice, double expert)? measured = null;
        for (var attempt = 1; attempt <= request.tries; attempt++)
        {
            var text = levels.Generate(random, null, out _).ToText(title);
            var problems = LevelValidator.Check(request.output, text);
            if (problems.Count > 0)
            {
                refusal = problems[0];
                output.WriteLine($"  try {attempt}: refused by the validator: {refusal}");
                continue;
            }
            var rates = Measure(text, measure);
            measured = rates;
            output.WriteLine($"  try {attempt}: novice {Percent(rates.novice)}, expert {Percent(rates.expert)}");
            if (!request.band.Holds(rates.novice, rates.expert)) continue;
            try
            {
                File.WriteAllText(request.output, text);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"stackslide: could not write the level {request.output}: {error.Message}");
                return 1;
            }
            output.WriteLine($"wrote {request.output} after {attempt} tr{(attempt == 1 ? "y" : "ies")}: novice {Percent(rates.novice)}, expert {Percent(rates.expert)}");
            return 0;
        }
        errors.WriteLine($"stackslide: no level fell in the band ({request.band}) in {request.tries} tries; " +
            (measured is { } last ? $"the last played novice {Percent(last.novice)}, expert {Percent(last.expert)}"
                : $"the validator refused every one, the last with: {refusal}") +
            ". Try another seed, size, rival count or difficulty.");
        return 1;
    }

    // The simulation plays a file; a temporary one keeps a try that does not fit out of the designer's folder.
    static (double novice, double expert) Measure(string text, Func<string, (double novice, double expert)> measure)
    {
        var path = Path.Combine(Path.GetTempPath(), $"stackslide-try-{Guid.NewGuid():N}.level");
        File.WriteAllText(path, text);
        try
        {
            return measure(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static string Percent(double rate) => (rate * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " %";
}
