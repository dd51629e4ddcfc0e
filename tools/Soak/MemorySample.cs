using System.Diagnostics;

namespace Stackslide.Soak;

/// <summary>One look at the process: resident memory, the managed heap after a full collection, and how far the game has got.</summary>
public readonly record struct MemorySample(TimeSpan at, long frames, int levelsPlayed, int won, int lost, long residentBytes, long heapBytes)
{
    public static MemorySample Take(TimeSpan at, long frames)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(at, frames, AutoplayStats.levelsPlayed, AutoplayStats.won, AutoplayStats.lost, process.WorkingSet64, heap);
    }

    public double residentMb => residentBytes / 1048576.0;
    public double heapMb => heapBytes / 1048576.0;

    public override string ToString() =>
        $"{at:hh\\:mm\\:ss}  frames {frames,9}  levels {levelsPlayed,6}  RSS {residentMb,7:F1} MB  heap {heapMb,6:F1} MB";
}
