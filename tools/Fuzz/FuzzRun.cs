using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;

namespace Stackslide.Fuzz;

/// <summary>
/// Fuzzes for a while on several threads: CsCheck draws cases, each is checked (<see cref="FuzzCheck"/>),
/// and once one fails CsCheck spends the rest of the time on smaller cases that fail too, so the one
/// reported is as small as the time allowed. Prints how far it has got every half minute.
/// </summary>
public sealed partial class FuzzRun(FuzzOptions options, TextWriter output)
{
    static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(30);

    public int Run()
    {
        var tally = new FuzzTally();
        var check = new FuzzCheck(tally, options.known);
        FuzzCase? smallest = null;
        var gate = new object();
        var clock = Stopwatch.StartNew();
        output.WriteLine($"fuzz: {options.minutes:0.#} min on {options.threads} threads, boards up to {options.maxSide} x {options.maxSide}" +
            (options.seed is { } s ? $", seed {s}" : "") + (options.known.Count > 0 ? $", known open: {string.Join(", ", options.known)}" : ""));
        using var progress = new Timer(_ => output.WriteLine($"  {clock.Elapsed:hh\\:mm\\:ss}  {tally.ToString().Split('\n')[0]}"), null, ProgressEvery, ProgressEvery);
        try
        {
            Check.Sample(FuzzCaseGen.Case(options.maxSide), check.Check,
                writeLine: line => output.WriteLine("  " + line),
                seed: Seed(options.seed),
                time: (int)Math.Ceiling(options.minutes * 60),
                threads: options.threads,
                print: fuzzCase =>
                {
                    lock (gate) smallest = fuzzCase;
                    return fuzzCase.ToText();
                });
        }
        catch (CsCheckException e)
        {
            progress.Change(Timeout.Infinite, Timeout.Infinite);
            output.WriteLine(tally);
            if (smallest is { } found) FindReport.Tidy(found, e.InnerException ?? e, SeedIn(e.Message), options, output);
            else output.WriteLine(e.Message);
            output.WriteLine("verdict: FAIL");
            return 1;
        }
        progress.Change(Timeout.Infinite, Timeout.Infinite);
        output.WriteLine(tally);
        output.WriteLine("verdict: PASS");
        return 0;
    }

    /// <summary>CsCheck's own seed as is; a whole number picks the stream and the start of a fresh one.</summary>
    public static string? Seed(string? seed) =>
        seed == null ? null
        : uint.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? new PCG(number, number).ToString()
        : PCG.Parse(seed).ToString();

    static string? SeedIn(string message) => SeedPattern().Match(message) is { Success: true } m ? m.Groups[1].Value : null;

    [GeneratedRegex("Set seed: \"([^\"]+)\"")]
    private static partial Regex SeedPattern();
}
