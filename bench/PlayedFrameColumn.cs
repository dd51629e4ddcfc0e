/*
 * Adds allocation columns to the benchmark table, a pair per frame kind, by looking up a case's
 * finished tally and formatting one figure from it. Tallies sit in a static dictionary, so the
 * cases must run in the process that prints the table.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

/// <summary>One figure of a played case's <see cref="PlayedFrameTally"/>: allocation per kind of frame.</summary>
public sealed class PlayedFrameColumn(string name, string legend, Func<PlayedFrameTally, string> value) : IColumn
{
    public string Id => "Played" + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The key must be built just as the benchmark's setup built it, from method name and `levels`
    /// value; a case that stored no tally shows "NA".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        PlayedFrameTally.ofCase.TryGetValue(FrameTimes.CaseName(benchmarkCase.Descriptor.WorkloadMethod.Name, benchmarkCase.Parameters["levels"]?.ToString()),
            out var tally) ? value(tally) : "NA";

    public static IEnumerable<IColumn> All()
    {
        foreach (var kind in Enum.GetValues<FrameKind>())
        {
            // The mean is rounded to whole bytes, and a kind with no frames also gives 0.
            yield return new PlayedFrameColumn($"{kind} B", $"mean bytes allocated in a {kind.ToString().ToLowerInvariant()} frame",
                t => $"{t.BytesPerFrame(kind):0}");
            // Tells those zeros apart: "0/0" means no such frames, while "500/12" means 12 of 500
            // allocated.
            yield return new PlayedFrameColumn($"{kind} n/alloc", $"{kind.ToString().ToLowerInvariant()} frames, and how many of them allocated",
                t => $"{t.FramesOf(kind)}/{t.AllocatingFramesOf(kind)}");
        }
    }
}
