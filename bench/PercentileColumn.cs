/*
 * Adds one cell per benchmark case to the BenchmarkDotNet summary, computed on request from that
 * case's result statistics, with no state beyond the chosen percentile.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

/// <summary>A percentile of the measured iterations in microseconds (the built-in columns stop at P95).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Built from the percentile, so columns for different percentiles keep distinct ids; 99 gives
    /// "P99".
    /// </summary>
    public string Id => "P" + percentile;
    public string ColumnName => Id;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => percentile;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => $"{percentile}th percentile of the iterations";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // A case without a report or result statistics still needs text for its cell.
        if (statistics == null) return "NA";
        // Statistics are in nanoseconds, so 1,234,567 becomes 1234.6 μs, whatever unit the style
        // asks for.
        return (statistics.Percentiles.Percentile(percentile) / 1000.0).ToString("0.0") + " μs";
    }
}
