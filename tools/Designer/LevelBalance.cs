namespace Stackslide.Designer;

/// <summary>How a level played over many simulated runs at one bot skill. The time to win is the median
/// of the wins, so a few long chases do not hide that most wins come at once; the three-star share
/// counts among the wins only.</summary>
public sealed record LevelBalance(int level, string name, string skill, int runs, double winRate, double medianSecondsToWin, double threeStarShare, double meanClashes, double meanTiles)
{
    public static LevelBalance Of(int level, string name, string skill, IReadOnlyList<SimulatedRun> runs)
    {
        var wins = runs.Where(r => r.won).ToList();
        return new LevelBalance(level, name, skill, runs.Count,
            Math.Round(wins.Count / (double)runs.Count, 4),
            Math.Round(Median(wins.Select(r => r.seconds)), 2),
            Math.Round(wins.Count == 0 ? 0 : wins.Count(r => r.stars >= 3) / (double)wins.Count, 4),
            Math.Round(runs.Average(r => r.clashes), 2),
            Math.Round(runs.Average(r => r.tiles), 2));
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return 0;
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
