using CsCheck;
using Stackslide.Fuzz;

/// <summary>
/// A few seconds of fuzzing with fixed seeds, so that every run of the suite plays the same generated
/// cases: small boards, every kind of event and frame length the generator draws.
/// </summary>
public class ShortFuzzRunTests
{
    const int MaxSide = 10;

    /// <summary>The seeds played: each draws one case, the same on every run.</summary>
    static readonly uint[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    /// <summary>Faults found and still open, passed over here and in the kept finds until they are fixed: warm
    /// play frames that allocate as pieces come out of their pool.</summary>
    internal static readonly HashSet<string> KnownOpen = [Invariant.Allocation];

    [Fact]
    public void Generated_cases_keep_every_invariant()
    {
        var tally = new FuzzTally();
        var check = new FuzzCheck(tally, KnownOpen);
        foreach (var seed in Seeds)
            Check.Sample(FuzzCaseGen.Case(MaxSide), check.Check, iter: 1, threads: 1,
                seed: FuzzRun.Seed(seed.ToString(System.Globalization.CultureInfo.InvariantCulture)), print: fuzzCase => "\n" + fuzzCase.ToText());
    }

    [Fact]
    public void A_case_file_reads_back_as_the_case_it_was_written_from()
    {
        Check.Sample(FuzzCaseGen.Case(MaxSide), fuzzCase => FuzzCase.Parse(fuzzCase.ToText()).ToText() == fuzzCase.ToText(), iter: 200, threads: 1, seed: FuzzRun.Seed("7"));
    }
}
