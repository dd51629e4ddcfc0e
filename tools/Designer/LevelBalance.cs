namespace Stackslide.Designer;

/// <summary>How a level played over many simulated runs at one bot skill.</summary>
public sealed record LevelBalance(int level, string name, string skill, int runs, double winRate, double meanSecondsToWin, double meanClashes, double meanTiles)
{
    public static LevelBalance Of(int level, string name, string skill, IReadOnlyList<SimulatedRun> runs)
    {
        var wins = runs.Where(r => r.won).ToList();
        return new LevelBalance(level, name, skill, runs.Count,
            Math.Round(wins.Count / (double)runs.Count, 4),
            Math.Round(wins.Count == 0 ? 0 : wins.Average(r => r.seconds), 2),
            Math.Round(runs.Average(r => r.clashes), 2),
            Math.Round(runs.Average(r => r.tiles), 2));
    }
}
