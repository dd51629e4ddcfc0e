using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

/// <summary>World draw calls of one frame: the engine's count from its own draw list; the bare loops one per merged mesh, or one instanced draw.</summary>
public sealed class DrawCallsColumn : IColumn
{
    public string Id => nameof(DrawCallsColumn);
    public string ColumnName => "DrawCalls";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "World draw calls per frame";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        int tiles = (int)benchmarkCase.Parameters["tiles"];
        switch (benchmarkCase.Descriptor.WorkloadMethod.Name)
        {
            case nameof(TileRenderBenchmarks.BareRaylibFrame):
                return ((tiles * TileBoard.tileMesh.vertices.Length + ushort.MaxValue - 1) / ushort.MaxValue).ToString();
            case nameof(TileRenderBenchmarks.BareInstancedFrame):
                return "1";
        }
        using var host = new HeadlessHost();
        TileBoard.Build(tiles);
        host.Step();
        return host.renderer.lastFrame!.drawCallCount.ToString();
    }
}
