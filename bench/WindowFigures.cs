using System.Diagnostics;
using System.Globalization;

namespace Stackslide.Bench;

/// <summary>
/// What one windowed run cost over its measured frames: CPU time of all the process's threads (the GL
/// driver's own among them), wall time, managed bytes of all threads and of the drawing thread's frames by
/// kind (play, menus and level ends, loads), and resident memory at the end with its high-water mark and its
/// anonymous part (the process's own: a busy machine may drop the shared libraries' file pages from
/// resident memory at any time, the anonymous ones it keeps).
/// Passed from a child process to its parent as one line of text.
/// </summary>
public readonly record struct WindowFigures(long frames, double cpuSeconds, double mainThreadCpuSeconds, double wallSeconds, long managedBytes,
    long residentBytes, long peakResidentBytes, double piecesDrawn, FrameBytes play, FrameBytes menu, FrameBytes load, long anonymousBytes)
{
    const string Prefix = "figures:";

    public double cpuMicrosecondsPerFrame => cpuSeconds * 1e6 / frames;
    public double mainThreadMicrosecondsPerFrame => mainThreadCpuSeconds * 1e6 / frames;
    public double wallMicrosecondsPerFrame => wallSeconds * 1e6 / frames;
    public double bytesPerFrame => (double)managedBytes / frames;

    /// <summary>A mark taken before the measured frames; <see cref="Since"/> closes it.</summary>
    /// <summary>A mark taken on the drawing thread before the measured frames; <see cref="Since"/> closes it there.</summary>
    public static (TimeSpan cpu, double thread, long wall, long managed) Mark()
    {
        using var process = Process.GetCurrentProcess();
        return (process.TotalProcessorTime, ThreadCpuSeconds(), Stopwatch.GetTimestamp(), GC.GetTotalAllocatedBytes(precise: true));
    }

    public static WindowFigures Since((TimeSpan cpu, double thread, long wall, long managed) mark, long frames, double piecesDrawn,
        FrameBytes play = default, FrameBytes menu = default, FrameBytes load = default)
    {
        long managed = GC.GetTotalAllocatedBytes(precise: true) - mark.managed;
        double wall = Stopwatch.GetElapsedTime(mark.wall).TotalSeconds;
        double thread = ThreadCpuSeconds() - mark.thread;
        using var process = Process.GetCurrentProcess();
        double cpu = (process.TotalProcessorTime - mark.cpu).TotalSeconds;
        return new WindowFigures(frames, cpu, thread, wall, managed, Status("VmRSS:"), Status("VmHWM:"), piecesDrawn, play, menu, load, Status("RssAnon:"));
    }

    /// <summary>User and system time of the calling thread, from /proc (fields 14 and 15, in clock ticks of 1/100 s).</summary>
    static double ThreadCpuSeconds()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>A size line of /proc/self/status, in bytes; 0 where there is none.</summary>
    public static long Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix} {frames} {cpuSeconds:R} {mainThreadCpuSeconds:R} {wallSeconds:R} {managedBytes} {residentBytes} {peakResidentBytes} {piecesDrawn:R} {play} {menu} {load} {anonymousBytes}");

    public static WindowFigures? FromLine(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var p = line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var c = CultureInfo.InvariantCulture;
        return new WindowFigures(long.Parse(p[0], c), double.Parse(p[1], c), double.Parse(p[2], c), double.Parse(p[3], c), long.Parse(p[4], c),
            long.Parse(p[5], c), long.Parse(p[6], c), double.Parse(p[7], c), FrameBytes.Parse(p[8]), FrameBytes.Parse(p[9]), FrameBytes.Parse(p[10]),
            p.Length > 11 ? long.Parse(p[11], c) : 0);
    }
}
