/// <summary>
/// The autoplay bot's choice of the human's next slide, worked out on the level's grid rather than
/// through probes: a slide runs on while the next cell holds a tile, exactly as a figure's does. Each
/// of the four slides is scored: tiles it would collect, a win for running into a smaller rival, a
/// loss for running into a rival that would still be as big or bigger, and a small risk for ending in
/// the open line of such a rival. Ties between slides that gather nothing are broken towards smaller
/// rivals and away from bigger ones, so a board whose tiles are all taken still ends in a clash.
/// </summary>
public sealed class SlidePlanner
{
    public const float WinScore = 1000;
    public const float LossScore = -10000;
    public const float ExposedScore = -8;
    public const float ApproachScore = 0.2f;

    public static readonly GridPoint[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    readonly List<GridPoint> path = new(LevelReader.MaxBoardSide);
    readonly float[] scores = new float[4];

    /// <summary>The index into <see cref="Directions"/> of the best slide, or −1 when every way is
    /// blocked. <paramref name="pick"/> draws an integer in [0, n) to break ties.</summary>
    public int Choose(LevelBoard board, Func<GridPoint, bool> isShown, GridPoint from, int tileCount,
        IReadOnlyList<PlannedFigure> rivals, Func<int, int> pick)
    {
        var best = float.NegativeInfinity;
        var bestCount = 0;
        for (var d = 0; d < Directions.Length; d++)
        {
            scores[d] = Score(board, isShown, from, Directions[d], tileCount, rivals);
            if (scores[d] > best) { best = scores[d]; bestCount = 1; }
            else if (scores[d] == best) bestCount++;
        }
        if (float.IsNegativeInfinity(best)) return -1;
        var chosen = pick(bestCount);
        for (var d = 0; d < Directions.Length; d++)
            if (scores[d] == best && chosen-- == 0) return d;
        return -1;
    }

    /// <summary>Negative infinity for a blocked direction.</summary>
    public float Score(LevelBoard board, Func<GridPoint, bool> isShown, GridPoint from, GridPoint step,
        int tileCount, IReadOnlyList<PlannedFigure> rivals)
    {
        Slide(board, from, step);
        if (path.Count == 1) return float.NegativeInfinity;
        var count = tileCount;
        float score = 0;
        for (var i = 0; i < path.Count; i++)
        {
            var cell = path[i];
            if (isShown(cell)) { count++; score++; }
            for (var r = 0; r < rivals.Count; r++)
            {
                var rival = rivals[r];
                if (rival.cell != cell || rival.tileCount == 0 || count == 0) continue;
                return score + (count > rival.tileCount ? WinScore : LossScore);
            }
        }
        var end = path[^1];
        for (var r = 0; r < rivals.Count; r++)
        {
            var rival = rivals[r];
            if (rival.tileCount == 0) continue;
            var stronger = rival.tileCount >= count;
            if (stronger && InOpenLine(board, rival.cell, end)) score += ExposedScore;
            var closer = Distance(rival.cell, from) - Distance(rival.cell, end);
            score += (stronger ? -ApproachScore : ApproachScore) * closer / (board.width + board.depth);
        }
        return score;
    }

    void Slide(LevelBoard board, GridPoint from, GridPoint step)
    {
        path.Clear();
        path.Add(from);
        var next = new GridPoint(from.x + step.x, from.z + step.z);
        while (board.HasTile(next) && path.Count <= board.width * board.depth)
        {
            path.Add(next);
            next = new GridPoint(next.x + step.x, next.z + step.z);
        }
    }

    static int Distance(GridPoint a, GridPoint b) => Math.Abs(a.x - b.x) + Math.Abs(a.z - b.z);

    /// <summary>Whether a figure at <paramref name="a"/> could slide straight onto <paramref name="b"/>.</summary>
    static bool InOpenLine(LevelBoard board, GridPoint a, GridPoint b)
    {
        if (a.x != b.x && a.z != b.z) return false;
        var dx = Math.Sign(b.x - a.x);
        var dz = Math.Sign(b.z - a.z);
        for (var c = a; c != b; c = new GridPoint(c.x + dx, c.z + dz))
            if (!board.HasTile(c)) return false;
        return true;
    }
}
