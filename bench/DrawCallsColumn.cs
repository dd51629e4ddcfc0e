using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Bench;

/// <summary>
/// World draw calls of one frame: the engine's as its window backend issued them once the board has
/// settled (counted in a hidden window of its own); the bare loops one per merged mesh, or one instanced draw.
/// </summary>
public sealed class DrawCallsColumn : IColumn
{
    const int SettledFrames = 60;

    // The summary asks for each cell several times; a window per ask would be slow.
    readonly Dictionary<int, int> engineCalls = new();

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
        if (!engineCalls.TryGetValue(tiles, out int calls))
        {
            using var host = new WindowHost(new HostOptions { hidden = true, antialiasing = false, targetFrameRate = 0 });
            TileBoard.Build(tiles);
            host.Step(SettledFrames);
            engineCalls[tiles] = calls = host.renderer.meshDrawCalls;
        }
        return calls.ToString();
    }
}
