namespace Stackslide.Fuzz;

/// <summary>
/// Whether two figures of a board could ever meet: each figure's reach is every cell that some chain of
/// slides from its start passes over (a slide runs until no floor lies ahead, and collected tiles stay
/// floor), and two figures can meet only where their reaches share a cell. It says nothing of timing,
/// so "can meet" may still never happen; "cannot" is certain, and explains a level that never ends.
/// </summary>
public static class MeetingAnalysis
{
    static readonly GridPoint[] Steps = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public static bool AnyCanMeet(LevelBoard board)
    {
        var reaches = new List<HashSet<GridPoint>> { Reach(board, board.humanStart) };
        foreach (var rival in board.rivalStarts) reaches.Add(Reach(board, rival.cell));
        for (var i = 0; i < reaches.Count; i++)
        for (var j = i + 1; j < reaches.Count; j++)
            if (reaches[i].Overlaps(reaches[j])) return true;
        return false;
    }

    public static HashSet<GridPoint> Reach(LevelBoard board, GridPoint start)
    {
        var passed = new HashSet<GridPoint> { start };
        var stops = new HashSet<GridPoint> { start };
        var open = new Queue<GridPoint>();
        open.Enqueue(start);
        while (open.TryDequeue(out var from))
            foreach (var step in Steps)
            {
                var at = from;
                while (board.HasTile(at.x + step.x, at.z + step.z))
                {
                    at = new GridPoint(at.x + step.x, at.z + step.z);
                    passed.Add(at);
                }
                if (stops.Add(at)) open.Enqueue(at);
            }
        return passed;
    }
}
