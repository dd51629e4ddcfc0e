using System.Diagnostics;

namespace Stackslide.Bench;

/// <summary>
/// What the frames of one played benchmark cost: the played scenes count bytes by kind of frame, and
/// this keeps the play frames' own times beside them, so a row can show play apart from menus, level
/// ends and loads. <see cref="Close"/> keeps the counts and lets the scenes go, so that a finished
/// case's world does not stay in memory while the next ones run.
/// </summary>
public sealed class PlayedFrameTally(ScenePlay play)
{
    /// <summary>Each case's tally under its name; the played benchmarks run in the process that prints the table.</summary>
    public static readonly Dictionary<string, PlayedFrameTally> ofCase = new();

    ScenePlay? play = play;
    readonly List<double> playMicroseconds = new(1 << 16);
    readonly long[] bytes = new long[3];
    readonly int[] frames = new int[3], allocating = new int[3];

    public void Step()
    {
        long started = Stopwatch.GetTimestamp();
        var kind = play!.Step();
        if (kind == FrameKind.Play) playMicroseconds.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
    }

    public void Close()
    {
        if (play == null) return;
        foreach (var kind in Enum.GetValues<FrameKind>())
        {
            bytes[(int)kind] = play.BytesOf(kind);
            frames[(int)kind] = play.FramesOf(kind);
            allocating[(int)kind] = play.AllocatingFramesOf(kind);
        }
        play = null;
    }

    public int FramesOf(FrameKind kind) => frames[(int)kind];

    public int AllocatingFramesOf(FrameKind kind) => allocating[(int)kind];

    public double BytesPerFrame(FrameKind kind) => frames[(int)kind] == 0 ? 0 : (double)bytes[(int)kind] / frames[(int)kind];

    public double PlayPercentile(double share)
    {
        if (playMicroseconds.Count == 0) return double.NaN;
        var sorted = playMicroseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
