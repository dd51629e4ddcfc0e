using System.Diagnostics;
using System.Globalization;

namespace Stackslide.Bench;

/// <summary>
/// The game's windowed board beside the bare one, in one run: each round plays the game, then the bare
/// board, then the bare program drawing the game's whole opaque scene as it stood (a floor: raylib alone
/// drawing the same geometry), each in a process of its own (so each has its own resident memory),
/// alternating so that the machine's load falls on all alike; ratios to the bare board are taken round by
/// round and the median shown. The game's process writes what it showed (camera, groups) for the bare ones to draw. <c>--also DIR</c>
/// adds, to every round, the game from another build of this program (an older commit's), for a before
/// and after in one run.
/// <c>xvfb-run -a dotnet run -c Release --project bench -- --window-board [--rounds N] [--warm S] [--seconds S] [--side N] [--also DIR]</c>.
/// </summary>
public static class WindowedBoardRun
{
    public const string Command = "--window-board", ChildCommand = "--window-board-child";

    public static int Run(string[] args)
    {
        int rounds = Option(args, "--rounds", 3), warm = Option(args, "--warm", 20), seconds = Option(args, "--seconds", 30), side = Option(args, "--side", 32);
        var also = Array.IndexOf(args, "--also") is int at and >= 0 ? Path.GetFullPath(args[at + 1]) : null;
        Console.WriteLine($"window board: {side} x {side}, nine figures, {Screen.defaultWidth} x {Screen.defaultHeight}, no frame rate cap; {rounds} rounds of {warm} s warm-up and {seconds} s measured");
        var view = Path.Combine(Path.GetTempPath(), $"stackslide-board-view-{Environment.ProcessId}.bin");
        var columns = new List<(string name, List<WindowFigures> runs)> { ("game", []) };
        if (also != null) columns.Add(("game of " + Path.GetFileName(also.TrimEnd('/')), []));
        columns.Add(("bare scene", []));
        columns.Add(("bare", []));
        var scene = columns[^2].runs;
        var bare = columns[^1].runs;
        for (int round = 0; round < rounds; round++)
        {
            columns[0].runs.Add(Child(Self(), "game", side, 0, view, warm, seconds));
            // Its own file for what it showed: another build may write another format, and the bare ones draw what this build showed.
            if (also != null) columns[1].runs.Add(Child(Path.Combine(also, "Stackslide.Bench.dll"), "game", side, 0, view + ".also", warm, seconds));
            int pieces = (int)Math.Round(columns[0].runs[0].piecesDrawn);
            scene.Add(Child(Self(), "scene", side, pieces, view, warm, seconds));
            bare.Add(Child(Self(), "bare", side, pieces, view, warm, seconds));
            foreach (var (name, runs) in columns) Console.WriteLine($"round {round + 1}, {name}: {Describe(runs[^1])}");
        }
        File.Delete(view);
        File.Delete(view + ".also");
        Console.WriteLine();
        Console.WriteLine("| measure | " + string.Join(" | ", columns.Select(c => c.name)) + " | " + string.Join(" | ", columns.SkipLast(1).Select(c => c.name + " / bare")) + " |");
        Console.WriteLine("|---|" + string.Concat(Enumerable.Repeat("---|", 2 * columns.Count - 1)));
        Row("CPU per frame, all threads (µs)", columns, f => f.cpuMicrosecondsPerFrame);
        Row("CPU per frame, drawing thread (µs)", columns, f => f.mainThreadMicrosecondsPerFrame);
        Row("wall per frame (µs)", columns, f => f.wallMicrosecondsPerFrame);
        Row("VmRSS at the end (MB)", columns, f => f.residentBytes / 1048576.0);
        Row("VmHWM (MB)", columns, f => f.peakResidentBytes / 1048576.0);
        Row("RssAnon at the end (MB)", columns, f => f.anonymousBytes / 1048576.0);
        Row("managed B per frame, all threads", columns, f => f.bytesPerFrame);
        Row("managed B per play frame", columns, f => f.play.perFrame);
        Row("play frames allocating", columns, f => f.play.allocating);
        Row("managed B per menu or level-end frame", columns, f => f.menu.perFrame);
        Row("menu or level-end frames allocating", columns, f => f.menu.allocating);
        Row("managed KB per load frame", columns, f => f.load.perFrame / 1024);
        Row("mesh instances besides the tiles", columns, f => f.piecesDrawn);
        return 0;
    }

    /// <summary>One side's run, in this process: what a child started by <see cref="Run"/> does.</summary>
    public static int RunChild(string[] args)
    {
        int side = Option(args, "--side", 32), pieces = Option(args, "--pieces", 100);
        var view = args[Array.IndexOf(args, "--view") + 1];
        var warm = TimeSpan.FromSeconds(Option(args, "--warm", 20));
        var measured = TimeSpan.FromSeconds(Option(args, "--seconds", 30));
        var figures = args[1] == "game" ? WindowedGameBoard.Run(side, view, warm, measured) : BareWindowBoard.Run(BoardView.Load(view), pieces, args[1] == "scene", warm, measured);
        Console.WriteLine(figures.ToLine());
        return 0;
    }

    static string Self() => typeof(WindowedBoardRun).Assembly.Location;

    static WindowFigures Child(string assembly, string which, int side, int pieces, string view, int warm, int seconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { assembly, ChildCommand, which, "--side", $"{side}", "--pieces", $"{pieces}", "--view", view, "--warm", $"{warm}", "--seconds", $"{seconds}" })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        WindowFigures? figures = null;
        for (string? line; (line = child.StandardOutput.ReadLine()) != null;)
            figures ??= WindowFigures.FromLine(line);
        child.WaitForExit();
        return figures ?? throw new InvalidOperationException($"the {which} board's process ({assembly}) ended ({child.ExitCode}) without its figures");
    }

    static string Describe(WindowFigures f) => string.Create(CultureInfo.InvariantCulture,
        $"{f.frames} frames, CPU {f.cpuMicrosecondsPerFrame:F0} µs ({f.mainThreadMicrosecondsPerFrame:F0} on the drawing thread), wall {f.wallMicrosecondsPerFrame:F0} µs, " +
        $"RSS {f.residentBytes / 1048576.0:F1} MB (peak {f.peakResidentBytes / 1048576.0:F1}, anonymous {f.anonymousBytes / 1048576.0:F1}), {f.bytesPerFrame:F1} B/frame " +
        $"(play {f.play.perFrame:F1} B in {f.play.allocating} of {f.play.frames}, menus {f.menu.perFrame:F0} B in {f.menu.allocating} of {f.menu.frames}, " +
        $"loads {f.load.perFrame / 1024:F0} KB over {f.load.frames}), {f.piecesDrawn:F0} instances besides tiles");

    /// <summary>Each column's median, then each game column's ratio to the bare one, round by round (median and range); none where the bare one has nothing.</summary>
    static void Row(string name, List<(string name, List<WindowFigures> runs)> columns, Func<WindowFigures, double> measure)
    {
        var bare = columns[^1].runs;
        var cells = columns.Select(c => Median(c.runs.Select(measure)).ToString("F1", CultureInfo.InvariantCulture)).ToList();
        foreach (var (_, runs) in columns.SkipLast(1))
        {
            var ratios = runs.Zip(bare, (g, b) => measure(b) > 0 ? measure(g) / measure(b) : double.NaN).Where(r => !double.IsNaN(r)).ToList();
            cells.Add(ratios.Count == 0 ? "–" : string.Create(CultureInfo.InvariantCulture, $"{Median(ratios):F2} ({ratios.Min():F2}–{ratios.Max():F2})"));
        }
        Console.WriteLine($"| {name} | {string.Join(" | ", cells)} |");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
