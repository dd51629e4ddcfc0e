/// <summary>
/// A character's choice among a rival's open ways, worked out on the level's grid as the autoplay bot
/// does: each way is slid to its end over the board, counting the shown tiles it would collect and
/// the first figure standing on it. Meeting a figure that would then be as big or bigger is a loss;
/// only the reckless take one while another way is open, and only one that is clearly bigger. Holds
/// nothing between choices but the figure the chosen way runs into (<see cref="target"/>).
/// </summary>
public sealed class RivalIntent
{
    const float Loss = -100000, Win = 1000, Exposed = 3, Prey = 5;

    readonly float[] scores = new float[4];

    /// <summary>The figure the last chosen way runs into with both carrying pieces, or none.</summary>
    public Player? target { get; private set; }

    /// <summary>The index of the chosen entry of <paramref name="ways"/> (one to four board directions).</summary>
    public int Choose(RivalCharacter character, float recklessChance, LevelBoardView view, Player self, List<Vector3> ways)
    {
        var count = self.stack.tileCount;
        if (character == RivalCharacter.Reckless && Rand.value < recklessChance)
        {
            for (var i = 0; i < ways.Count; i++) scores[i] = ClearlyBigger(view, self, ways[i]) ? 1 : 0;
            if (Best(ways.Count, out var pick) > 0) return Picked(view, self, ways, pick);
        }
        for (var i = 0; i < ways.Count; i++) scores[i] = Score(character, view, self, ways[i], count);
        Best(ways.Count, out var chosen);
        return Picked(view, self, ways, chosen);
    }

    /// <summary>The figure a slide this way would run into now with both carrying pieces, or none.</summary>
    public static Player? Meets(LevelBoardView view, Player self, Vector3 way) => Slide(view, self, way, out _, out _, out _);

    int Picked(LevelBoardView view, Player self, List<Vector3> ways, int index)
    {
        target = Meets(view, self, ways[index]);
        return index;
    }

    float Best(int count, out int index)
    {
        var best = float.NegativeInfinity;
        var tied = 0;
        for (var i = 0; i < count; i++)
        {
            if (scores[i] > best) { best = scores[i]; tied = 1; }
            else if (scores[i] == best) tied++;
        }
        var pick = Rand.Range(0, tied);
        index = 0;
        for (var i = 0; i < count; i++)
            if (scores[i] == best && pick-- == 0) { index = i; break; }
        return best;
    }

    static bool ClearlyBigger(LevelBoardView view, Player self, Vector3 way)
    {
        var met = Slide(view, self, way, out var arriving, out _, out _);
        return met != null && met.stack.tileCount > arriving;
    }

    static float Score(RivalCharacter character, LevelBoardView view, Player self, Vector3 way, int count)
    {
        var met = Slide(view, self, way, out var arriving, out var collected, out var end);
        if (met != null) return arriving > met.stack.tileCount ? Win + collected : Loss + collected;
        switch (character)
        {
            case RivalCharacter.Collector:
                return collected - Exposed * ExposedTo(view, self, end, arriving);
            case RivalCharacter.Hunter:
                var prey = Nearest(view, self, end, 1, arriving - 1, out var preyCell);
                if (prey == int.MaxValue) return collected - Exposed * ExposedTo(view, self, end, arriving);
                return -prey + (InOpenLine(view, preyCell, end) ? Prey : 0) - Exposed * ExposedTo(view, self, end, arriving);
            case RivalCharacter.Coward:
                var threat = Nearest(view, self, end, count, int.MaxValue, out _);
                return threat == int.MaxValue ? 0 : threat - 10 * Exposed * ExposedTo(view, self, end, count);
            default:
                return 0;
        }
    }

    /// <summary>Slides from the rival's cell while floor lies ahead; returns the first figure on the way
    /// when both it and the rival (with what it gathered up to there) carry pieces.</summary>
    static Player? Slide(LevelBoardView view, Player self, Vector3 way, out int arriving, out int collected, out GridPoint end)
    {
        var board = view.board;
        var step = new GridPoint((int)MathF.Round(way.X), (int)MathF.Round(way.Z));
        var cell = view.CellOf(self.transform.position);
        arriving = self.stack.tileCount;
        collected = 0;
        for (var next = Next(cell, step); board.HasTile(next); next = Next(next, step))
        {
            cell = next;
            if (view.IsShown(cell)) { arriving++; collected++; }
            var met = FigureAt(view, self, cell);
            if (met != null && met.stack.tileCount > 0 && arriving > 0)
            {
                end = cell;
                return met;
            }
        }
        end = cell;
        return null;
    }

    static Player? FigureAt(LevelBoardView view, Player self, GridPoint cell)
    {
        if (view.human != self && view.CellOf(view.human.transform.position) == cell) return view.human;
        foreach (var rival in view.rivals)
            if (rival != self && view.CellOf(rival.transform.position) == cell) return rival;
        return null;
    }

    /// <summary>How many figures carrying at least <paramref name="count"/> pieces could slide straight onto the cell.</summary>
    static int ExposedTo(LevelBoardView view, Player self, GridPoint cell, int count)
    {
        var exposed = 0;
        if (Threatens(view, self, view.human, cell, count)) exposed++;
        foreach (var rival in view.rivals)
            if (Threatens(view, self, rival, cell, count)) exposed++;
        return exposed;
    }

    static bool Threatens(LevelBoardView view, Player self, Player figure, GridPoint cell, int count) =>
        figure != self && figure.stack.tileCount > 0 && figure.stack.tileCount >= count
        && InOpenLine(view, view.CellOf(figure.transform.position), cell);

    /// <summary>The fewest cells (across and along) from <paramref name="cell"/> to a figure carrying
    /// <paramref name="least"/> to <paramref name="most"/> pieces; <see cref="int.MaxValue"/> when there is none.</summary>
    static int Nearest(LevelBoardView view, Player self, GridPoint cell, int least, int most, out GridPoint at)
    {
        var nearest = int.MaxValue;
        at = cell;
        for (var i = -1; i < view.rivals.Count; i++)
        {
            var figure = i < 0 ? view.human : view.rivals[i];
            var pieces = figure.stack.tileCount;
            if (figure == self || pieces == 0 || pieces < least || pieces > most) continue;
            var its = view.CellOf(figure.transform.position);
            var distance = Math.Abs(its.x - cell.x) + Math.Abs(its.z - cell.z);
            if (distance < nearest) (nearest, at) = (distance, its);
        }
        return nearest;
    }

    static GridPoint Next(GridPoint cell, GridPoint step) => new(cell.x + step.x, cell.z + step.z);

    /// <summary>Whether a figure at <paramref name="a"/> could slide straight onto <paramref name="b"/>.</summary>
    static bool InOpenLine(LevelBoardView view, GridPoint a, GridPoint b)
    {
        if (a == b || (a.x != b.x && a.z != b.z)) return false;
        var dx = Math.Sign(b.x - a.x);
        var dz = Math.Sign(b.z - a.z);
        for (var c = a; c != b; c = new GridPoint(c.x + dx, c.z + dz))
            if (!view.board.HasTile(c)) return false;
        return true;
    }
}
