using System.Diagnostics;

namespace Stackslide.Bench;

/// <summary>
/// The times of single frames inside a benchmark whose iterations are whole rounds of frames: the harness
/// measures the rounds, this keeps each frame's own time for the percentiles, in room made once, so that
/// the harness's statistics never see tens of thousands of samples with outliers far apart.
/// </summary>
public sealed class FrameTimes(int capacity)
{
    /// <summary>Each case's frame times under <see cref="CaseName"/>; the cases run in the process that prints the table.</summary>
    public static readonly Dictionary<string, FrameTimes> ofCase = new();

    public static string CaseName(string method, string? parameter) => parameter == null ? method : method + "/" + parameter;

    readonly double[] microseconds = new double[capacity];
    int count;

    /// <summary>Keeps the time since <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp); frames past the room are not kept.</summary>
    public void Add(long started)
    {
        double elapsed = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        if (count < microseconds.Length) microseconds[count++] = elapsed;
    }

    public int frames => count;

    /// <summary>The frame time under which <paramref name="share"/> of the frames fall (1 = the slowest); NaN before any frame.</summary>
    public double Percentile(double share)
    {
        if (count == 0) return double.NaN;
        var sorted = microseconds[..count];
        Array.Sort(sorted);
        return sorted[Math.Min(count - 1, (int)(count * share))];
    }
}
