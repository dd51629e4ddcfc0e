using System.Diagnostics;

namespace Stackslide.Bench;

/// <summary>
/// What the frames of one played benchmark cost: each frame's bytes counted by the kind of frame it was,
/// and the play frames' own times in <see cref="playTimes"/>, so a row can show play apart from menus,
/// level ends and loads. <see cref="Close"/> keeps the counts and lets the frames' source go, so that a
/// finished case's world does not stay in memory while the next ones run.
/// </summary>
public sealed class PlayedFrameTally(Func<FrameKind> step, int capacity)
{
    /// <summary>Each case's tally under <see cref="FrameTimes.CaseName"/>.</summary>
    public static readonly Dictionary<string, PlayedFrameTally> ofCase = new();

    Func<FrameKind>? step = step;
    readonly long[] bytes = new long[3];
    readonly int[] frames = new int[3], allocating = new int[3];

    public readonly FrameTimes playTimes = new(capacity);

    public void Step()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        var kind = step!();
        if (kind == FrameKind.Play) playTimes.Add(started);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes[(int)kind] += allocated;
        frames[(int)kind]++;
        if (allocated > 0) allocating[(int)kind]++;
    }

    public void Close() => step = null;

    public int FramesOf(FrameKind kind) => frames[(int)kind];

    public int AllocatingFramesOf(FrameKind kind) => allocating[(int)kind];

    public double BytesPerFrame(FrameKind kind) => frames[(int)kind] == 0 ? 0 : (double)bytes[(int)kind] / frames[(int)kind];
}
