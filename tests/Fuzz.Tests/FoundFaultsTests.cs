using Stackslide.Fuzz;

/// <summary>Every fault the fuzzer found and that was fixed, as the shrunk case it was found with: each plays clean now.</summary>
public class FoundFaultsTests
{
    public static TheoryData<string> Finds() => new(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "finds"), "*.fuzz").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Finds))]
    public void A_shrunk_find_plays_without_a_fault(string file)
    {
        var fuzzCase = FuzzCase.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "finds", file)));
        new FuzzCheck(new FuzzTally(), ShortFuzzRunTests.KnownOpen).Check(fuzzCase);
    }
}
