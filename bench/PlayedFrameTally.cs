using System.Diagnostics;

namespace Stackslide.Bench;

/// <summary>
/// What the frames of one played benchmark cost, by kind: bytes this thread allocated and the play
/// frames' own times, so a row can show play apart from menus, level ends and loads.
/// </summary>
public sealed class PlayedFrameTally
{
    /// <summary>Each case's tally under its name; the played benchmarks run in the process that prints the table.</summary>
    public static readonly Dictionary<string, PlayedFrameTally> ofCase = new();

    readonly long[] bytes = new long[3];
    readonly int[] frames = new int[3];
    readonly int[] allocating = new int[3];
    readonly List<double> playMicroseconds = new(1 << 16);

    public void Step(ScenePlay play)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        var kind = play.Step();
        double microseconds = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int k = (int)kind;
        bytes[k] += allocated;
        frames[k]++;
        if (allocated > 0) allocating[k]++;
        if (kind == FrameKind.Play) playMicroseconds.Add(microseconds);
    }

    public int FramesOf(FrameKind kind) => frames[(int)kind];

    public double BytesPerFrame(FrameKind kind) => frames[(int)kind] == 0 ? 0 : (double)bytes[(int)kind] / frames[(int)kind];

    public int AllocatingFrames(FrameKind kind) => allocating[(int)kind];

    public double PlayPercentile(double share)
    {
        if (playMicroseconds.Count == 0) return double.NaN;
        var sorted = playMicroseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
