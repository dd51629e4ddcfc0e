/// <summary>
/// The autoplay bot's choice of the human's next slide, worked out on the level's grid rather than
/// through probes: a slide runs on while the next cell holds a tile, exactly as a figure's does. Each
/// of the four slides is scored: tiles it would collect, a win for running into a smaller rival, a
/// loss for running into a rival that would still be as big or bigger, a small risk for ending in the
/// open line of such a rival, and — while some rival with pieces is smaller — how few further slides
/// would then reach the nearest such rival, which outweighs gathering so that a strong bot hunts.
/// </summary>
public sealed class SlidePlanner
{
    public const float WinScore = 1000;
    public const float LossScore = -10000;
    public const float ExposedScore = -8;
    public const float HuntScore = 10;
    /// <summary>Slides looked ahead when hunting; a rival farther off gives no bonus.</summary>
    public const int HuntDepth = 6;

    public static readonly GridPoint[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    const int Cells = LevelReader.MaxBoardSide * LevelReader.MaxBoardSide;

    /// <summary>Whether a slide is weighed by what rivals could do next and by the slides that would
    /// follow it (the hunt); without, only by what the slide itself collects and runs into.</summary>
    public bool lookAhead = true;

    readonly List<GridPoint> path = new(LevelReader.MaxBoardSide);
    readonly float[] scores = new float[4];
    readonly int[] slides = new int[Cells];
    readonly int[] queue = new int[Cells];
    // Cells passed by the first figure's slides in the latest CanMeet, those holding the current stamp.
    readonly int[] passed = new int[Cells];
    int stamp;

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

    /// <summary>A slide other than <paramref name="chosen"/> among those the last <see cref="Choose"/>
    /// found open, drawn with <paramref name="pick"/>; <paramref name="chosen"/> when no other is open.</summary>
    public int Other(int chosen, Func<int, int> pick)
    {
        var open = 0;
        for (var d = 0; d < Directions.Length; d++)
            if (d != chosen && !float.IsNegativeInfinity(scores[d])) open++;
        if (open == 0) return chosen;
        var drawn = pick(open);
        for (var d = 0; d < Directions.Length; d++)
            if (d != chosen && !float.IsNegativeInfinity(scores[d]) && drawn-- == 0) return d;
        return chosen;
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
        if (!lookAhead) return score;
        var end = path[^1];
        var nearestPrey = HuntDepth + 1;
        for (var r = 0; r < rivals.Count; r++)
        {
            var rival = rivals[r];
            if (rival.tileCount == 0) continue;
            if (rival.tileCount >= count)
            {
                if (InOpenLine(board, rival.cell, end)) score += ExposedScore;
            }
            else nearestPrey = Math.Min(nearestPrey, SlidesToReach(board, end, rival.cell));
        }
        return score + HuntScore * (HuntDepth + 1 - nearestPrey);
    }

    /// <summary>The fewest slides from <paramref name="from"/> that pass over <paramref name="target"/>,
    /// or <see cref="HuntDepth"/> + 1 when more are needed (a breadth-first search over slide ends).</summary>
    public int SlidesToReach(LevelBoard board, GridPoint from, GridPoint target)
    {
        var cells = board.width * board.depth;
        Array.Fill(slides, -1, 0, cells);
        int head = 0, tail = 0;
        queue[tail++] = from.z * board.width + from.x;
        slides[queue[0]] = 0;
        while (head < tail)
        {
            var index = queue[head++];
            var depth = slides[index];
            if (depth >= HuntDepth) continue;
            var start = new GridPoint(index % board.width, index / board.width);
            foreach (var step in Directions)
            {
                var cell = start;
                for (var next = Next(cell, step); board.HasTile(next); next = Next(cell, step))
                {
                    if (next == target) return depth + 1;
                    cell = next;
                }
                var end = cell.z * board.width + cell.x;
                if (slides[end] >= 0) continue;
                slides[end] = depth + 1;
                queue[tail++] = end;
            }
        }
        return HuntDepth + 1;
    }

    /// <summary>Whether figures standing at <paramref name="a"/> and <paramref name="b"/> could ever meet:
    /// some cell lies on a slide of each, from where it stands or from any cell its slides can end on. The
    /// floor of a level never changes, so two figures that cannot meet now never will.</summary>
    public bool CanMeet(LevelBoard board, GridPoint a, GridPoint b)
    {
        if (!board.HasTile(a) || !board.HasTile(b)) return false;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(passed);
            stamp = 1;
        }
        Reach(board, a, mark: true);
        return Reach(board, b, mark: false);
    }

    /// <summary>Visits every cell the slides from <paramref name="from"/> pass (a breadth-first search over
    /// slide ends): marks them, or says whether one of them was marked.</summary>
    bool Reach(LevelBoard board, GridPoint from, bool mark)
    {
        Array.Fill(slides, -1, 0, board.width * board.depth);
        int head = 0, tail = 0;
        var first = from.z * board.width + from.x;
        slides[first] = 0;
        queue[tail++] = first;
        if (Pass(first, mark)) return true;
        while (head < tail)
        {
            var index = queue[head++];
            var start = new GridPoint(index % board.width, index / board.width);
            foreach (var step in Directions)
            {
                var cell = start;
                for (var next = Next(cell, step); board.HasTile(next); next = Next(cell, step))
                {
                    cell = next;
                    if (Pass(cell.z * board.width + cell.x, mark)) return true;
                }
                var end = cell.z * board.width + cell.x;
                if (slides[end] >= 0) continue;
                slides[end] = 0;
                queue[tail++] = end;
            }
        }
        return false;
    }

    bool Pass(int index, bool mark)
    {
        if (!mark) return passed[index] == stamp;
        passed[index] = stamp;
        return false;
    }

    void Slide(LevelBoard board, GridPoint from, GridPoint step)
    {
        path.Clear();
        path.Add(from);
        for (var next = Next(from, step); board.HasTile(next); next = Next(next, step)) path.Add(next);
    }

    static GridPoint Next(GridPoint cell, GridPoint step) => new(cell.x + step.x, cell.z + step.z);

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
