using System.Diagnostics;

namespace Stackslide.Bench;

/// <summary>
/// What the frames of one played benchmark cost: the played scenes count bytes by kind of frame, and
/// this keeps the play frames' own times beside them, so a row can show play apart from menus, level
/// ends and loads.
/// </summary>
public sealed class PlayedFrameTally(ScenePlay play)
{
    /// <summary>Each case's tally under its name; the played benchmarks run in the process that prints the table.</summary>
    public static readonly Dictionary<string, PlayedFrameTally> ofCase = new();

    public readonly ScenePlay play = play;
    readonly List<double> playMicroseconds = new(1 << 16);

    public void Step()
    {
        long started = Stopwatch.GetTimestamp();
        var kind = play.Step();
        if (kind == FrameKind.Play) playMicroseconds.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds);
    }

    public double BytesPerFrame(FrameKind kind) => play.FramesOf(kind) == 0 ? 0 : (double)play.BytesOf(kind) / play.FramesOf(kind);

    public double PlayPercentile(double share)
    {
        if (playMicroseconds.Count == 0) return double.NaN;
        var sorted = playMicroseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
