public class SlidePlannerTests
{
    static readonly LevelReader reader = new(_ => null);

    static LevelBoard Board(string rows) => reader.Read("t.level", $"board:\n{rows}\nend").board;

    // 0 forward, 1 back, 2 left, 3 right.
    public static TheoryData<string, string, int, (int x, int z, int count)[], int> Cases => new()
    {
        // Row of 5 with the human at the left end: only right gathers anything.
        { "collects the longest run", "-----\nH...2\n-----", 0, [], 3 },
        // The 7-piece rival sits on the way right; with 3 pieces running into it would lose.
        { "avoids a bigger rival", "H...\n....\n....\n2...", 3, [(3, 3, 7)], 1 },
        // A smaller rival on the way back: the win outweighs any number of tiles.
        { "hunts a smaller rival", "H...\n....\n....\n2...", 5, [(0, 0, 2)], 1 },
        // A rival with no pieces cannot be beaten, so it is just floor.
        { "ignores an empty rival", "H....\n.....\n2....", 5, [(4, 2, 0)], 3 },
        // Boxed in by holes on every side.
        { "blocked everywhere", "2--\n-H-\n---", 0, [], -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Chooses_the_slide(string _, string rows, int tileCount, (int x, int z, int count)[] rivals, int expected)
    {
        var board = Board(rows);
        var figures = rivals.Select(r => new PlannedFigure(new GridPoint(r.x, r.z), r.count)).ToArray();

        var chosen = new SlidePlanner().Choose(board, _ => true, board.humanStart, tileCount, figures, _ => 0);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void Collected_tiles_add_nothing_and_ties_are_broken_by_the_pick()
    {
        // From the middle of a plus sign every arm is one tile long; only the right arm is shown.
        var board = Board("-.-\n.H.\n-2-");
        var planner = new SlidePlanner();
        var right = new GridPoint(2, 1);

        Assert.Equal(3, planner.Choose(board, c => c == right, board.humanStart, 0, [], _ => 0));
        var picks = new List<int>();
        Assert.Equal(1, planner.Choose(board, _ => false, board.humanStart, 0, [], n => { picks.Add(n); return 1; }));
        Assert.Equal([4], picks);
    }

    [Fact]
    public void Ending_in_the_open_line_of_a_bigger_rival_costs_a_little()
    {
        // A hole shelters the end of the slide right; the end of the slide back lies in the rival's row.
        var board = Board("H..\n..-\n2..");
        var planner = new SlidePlanner();
        var rival = new[] { new PlannedFigure(new GridPoint(2, 0), 9) };

        var exposed = planner.Score(board, _ => false, board.humanStart, new GridPoint(0, -1), 0, rival);
        var sheltered = planner.Score(board, _ => false, board.humanStart, new GridPoint(1, 0), 0, rival);

        Assert.InRange(exposed - sheltered, SlidePlanner.ExposedScore - 1, SlidePlanner.ExposedScore + 1);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void On_a_bare_board_it_drifts_towards_smaller_rivals_and_away_from_bigger_ones(int rivalCount, int expected)
    {
        // No slide reaches the rival in the bottom-left corner; left ends nearest to it, right farthest.
        var board = Board("..H..\n2....");
        var rival = new[] { new PlannedFigure(new GridPoint(0, 0), rivalCount) };

        Assert.Equal(expected, new SlidePlanner().Choose(board, _ => false, board.humanStart, 5, rival, _ => 0));
    }
}
