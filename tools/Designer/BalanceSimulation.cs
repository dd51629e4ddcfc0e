using System.Diagnostics;
using System.Text.Json;
using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;

namespace Stackslide.Designer;

/// <summary>
/// Plays every designed level many times headless, with the bot at one or more skills, and tells how
/// each level plays: win rate, median time to win, the share of wins with three stars, clashes, tiles
/// collected. Run k of a level is seeded k, so the same count gives the same table. Runs go to every
/// core; each builds its own runtime on its worker thread and shares nothing with the others, so the
/// order they finish in changes nothing.
/// </summary>
public static class BalanceSimulation
{
    /// <summary>A run the bot has not ended by then counts as lost.</summary>
    public const double TimeLimit = 180;

    /// <summary>A frame as long as this plays out as shorter ones would, at half the cost of a window's.</summary>
    public const float FrameDelta = 1f / 30;

    /// <summary>The most runs a level and skill: ten thousand already take about an hour on a desktop's
    /// cores and narrow a win rate to a point, and the results of every run are kept until the table.</summary>
    public const int MaxRuns = 10_000;

    /// <summary>The exit code of a simulation stopped by Ctrl+C, as a shell reports a program ended by it.</summary>
    public const int Stopped = 130;

    /// <summary>Plays every designed level of <paramref name="levelsDirectory"/>. A level file the game would
    /// refuse throws its <see cref="LevelFileException"/> before any run: in its place the game shows why
    /// and never starts, so a run of it would wait for the start for ever.</summary>
    public static IReadOnlyList<LevelBalance> Run(string levelsDirectory, int runs, IReadOnlyList<BotSkill> skills, Action<int, int>? progress = null, CancellationToken stop = default)
    {
        var levels = LevelValidator.DesignedLevels(levelsDirectory);
        foreach (var path in levels) LevelComponentTypes.reader.Read(Path.GetFileName(path), LevelFileText.Read(path));
        return Run(GameScenes.Load(levelsDirectory), levels.Select(file => Path.GetFileNameWithoutExtension(file)).ToList(), null, runs, skills, progress, stop);
    }

    /// <summary>Plays the one level file at <paramref name="path"/>, wherever it lies, as the designed levels are played.</summary>
    public static IReadOnlyList<LevelBalance> RunFile(string path, int runs, IReadOnlyList<BotSkill> skills, CancellationToken stop = default) =>
        Run(GameScenes.ForFile(path), [Path.GetFileNameWithoutExtension(path)], path, runs, skills, null, stop);

    static List<LevelBalance> Run(IReadOnlyList<SceneEntry> scenes, List<string> names, string? levelFile, int runs, IReadOnlyList<BotSkill> skills, Action<int, int>? progress, CancellationToken stop)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(runs, MaxRuns);
        var results = new SimulatedRun[skills.Count, names.Count, runs];
        var total = results.Length;
        var done = 0;
        Parallel.For(0, total, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = stop }, i =>
        {
            var (skill, level, run) = (i / (names.Count * runs), i / runs % names.Count, i % runs);
            results[skill, level, run] = Play(scenes, levelFile, level + 1, run + 1, skills[skill], stop);
            progress?.Invoke(Interlocked.Increment(ref done), total);
        });
        var table = new List<LevelBalance>();
        for (var s = 0; s < skills.Count; s++)
        for (var l = 0; l < names.Count; l++)
        {
            var played = Enumerable.Range(0, runs).Select(r => results[s, l, r]).ToList();
            table.Add(LevelBalance.Of(l + 1, names[l], skills[s].name, played));
        }
        return table;
    }

    /// <summary>Plays designed level <paramref name="level"/> once, from its start to its end.</summary>
    public static SimulatedRun Play(string levelsDirectory, int level, int seed, BotSkill skill, CancellationToken stop = default) =>
        Play(GameScenes.Load(levelsDirectory), null, level, seed, skill, stop);

    /// <summary>Plays scene <paramref name="level"/> of <paramref name="scenes"/> once, from its start to its end.
    /// Stopped, it throws between two frames, so the host is disposed and its temporary folder goes with it.</summary>
    static SimulatedRun Play(IReadOnlyList<SceneEntry> scenes, string? levelFile, int level, int seed, BotSkill skill, CancellationToken stop)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            seed = seed,
            frameDelta = FrameDelta,
            scenes = scenes,
            prepare = _ => GameSettings.current = new GameSettings { autoplay = true, botSkill = skill, level = level, levelFile = levelFile, seed = seed },
        });
        double? started = null;
        while (true)
        {
            stop.ThrowIfCancellationRequested();
            host.Step();
            var now = Time.unscaledTimeAsDouble;
            if (started is null && LevelManager.levelStarted && Scenes.activeSceneIndex == level) started = now;
            if (started is not { } start) continue;
            var ended = LevelManager.levelEnd;
            if (ended || now - start > TimeLimit)
            {
                var won = ended && AutoplayStats.won > 0;
                return new SimulatedRun(won, Math.Round(now - start, 4), BoardStats.clashes, BoardStats.humanTiles, won ? (int)TamrinGUI.UIManager.totalStar : 0);
            }
        }
    }

    /// <summary>One line per level and skill, columns aligned.</summary>
    public static void WriteTable(IReadOnlyList<LevelBalance> table, TextWriter output)
    {
        output.WriteLine($"{"level",-22} {"skill",-8} {"runs",5} {"win rate",9} {"median win",11} {"3 stars",8} {"clashes",8} {"tiles",7}");
        foreach (var row in table)
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{row.level,2} {row.name,-19} {row.skill,-8} {row.runs,5} {row.winRate * 100,8:0.0}% {row.medianSecondsToWin,10:0.0}s {row.threeStarShare * 100,7:0}% {row.meanClashes,8:0.00} {row.meanTiles,7:0.0}"));
    }

    public static void WriteJson(IReadOnlyList<LevelBalance> table, TextWriter output) =>
        output.WriteLine(JsonSerializer.Serialize(table));

    /// <summary>The command line's simulation: the table or JSON on <paramref name="output"/>, a progress
    /// bar and the time taken on <paramref name="errors"/>; nothing on <paramref name="output"/> when stopped.</summary>
    public static int Start(int runs, BotSkill? skill, bool json, string? chart, TextWriter output, TextWriter errors, bool showProgress, CancellationToken stop = default)
    {
        IReadOnlyList<BotSkill> skills = skill is null ? BotSkill.named.Select(n => n.skill).ToList() : [skill];
        var clock = Stopwatch.StartNew();
        IReadOnlyList<LevelBalance> table;
        try
        {
            table = Run(GameScenes.levelsDirectory, runs, skills, showProgress ? (done, total) => ProgressBar(errors, done, total) : null, stop);
        }
        catch (Exception error) when (error is OperationCanceledException or AggregateException && stop.IsCancellationRequested)
        {
            if (showProgress) errors.WriteLine();
            errors.WriteLine("stackslide: stopped before every run was played; no table");
            return Stopped;
        }
        catch (LevelFileException error)
        {
            errors.WriteLine($"stackslide: {LevelRefusal.From(error)}");
            return 1;
        }
        if (showProgress) errors.WriteLine();
        if (json) WriteJson(table, output);
        else WriteTable(table, output);
        if (chart is not null && !SaveChart(table, chart, errors)) return 1;
        errors.WriteLine($"stackslide: {table.Sum(r => r.runs)} runs in {clock.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores");
        return 0;
    }

    static bool SaveChart(IReadOnlyList<LevelBalance> table, string path, TextWriter errors)
    {
        try
        {
            BalanceChart.Save(table, path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stackslide: could not write the chart {path}: {error.Message}");
            return false;
        }
    }

    static readonly Lock progressLock = new();

    static void ProgressBar(TextWriter errors, int done, int total)
    {
        const int Width = 40;
        // Redrawing on every run of thousands would cost more than it shows.
        if (done != total && done % Math.Max(1, total / 200) != 0) return;
        lock (progressLock)
        {
            var filled = done * Width / total;
            errors.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} runs");
        }
    }
}
