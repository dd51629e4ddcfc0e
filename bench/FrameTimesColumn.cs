/*
 * Fills a summary table cell from the single-frame times a benchmark registered in
 * FrameTimes.ofCase during its setup. The static dictionary is the only link, so the case must run
 * in the process that prints the table; otherwise the cell reads NA.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

/// <summary>A percentile of a case's single frames kept in <see cref="FrameTimes"/>, for benchmarks that measure rounds of frames.</summary>
public sealed class FrameTimesColumn(string name, double share) : IColumn
{
    public string Id => "Frames" + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => -1;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    /// <summary>
    /// A share of 0.99 reads "99th percentile"; 1 or more is named as the slowest frame.
    /// </summary>
    public string Legend => share >= 1 ? "the slowest single frame" : $"{share * 100:0.#}th percentile of single frames";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Only the first parameter enters the key, and setup must build the same one:
        // MusicFrameBenchmarks with "groove" gives "Frame/groove", a case without parameters just
        // the method name.
        string? parameter = benchmarkCase.Parameters.Count == 0 ? null : benchmarkCase.Parameters.Items[0].Value?.ToString();
        return FrameTimes.ofCase.TryGetValue(FrameTimes.CaseName(benchmarkCase.Descriptor.WorkloadMethod.Name, parameter), out var times)
            ? $"{times.Percentile(share):0.0} μs"
            : "NA";
    }

    /// <summary>Median, 99th percentile and slowest frame.</summary>
    public static IColumn[] Frames(string prefix) =>
        [new FrameTimesColumn(prefix + " med", 0.5), new FrameTimesColumn(prefix + " P99", 0.99), new FrameTimesColumn(prefix + " max", 1)];
}
