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

    // Two islands joined by the middle row, which no slide can stop on once off it: a slide along a column
    // runs past the row, and the middle column has floor only there.
    const string Islands = "H.-..\n..-..\n.....\n..-..\n..-.2";

    public static TheoryData<string, string, (int x, int z), (int x, int z), bool> Meetings => new()
    {
        { "islands cut off from each other", Islands, (0, 0), (4, 4), false },
        { "one figure still on the bridge", Islands, (0, 2), (4, 4), true },
        { "both on one island", Islands, (0, 0), (1, 4), true },
        { "an open board", "H..\n...\n..2", (0, 0), (2, 2), true },
        { "a figure off the floor", Islands, (0, 0), (2, 0), false },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Says_whether_two_figures_could_ever_meet(string _, string rows, (int x, int z) a, (int x, int z) b, bool expected)
    {
        var planner = new SlidePlanner();
        var (one, other) = (new GridPoint(a.x, a.z), new GridPoint(b.x, b.z));

        Assert.Equal(expected, planner.CanMeet(Board(rows), one, other));
        Assert.Equal(expected, planner.CanMeet(Board(rows), other, one));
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

    [Fact]
    public void A_stronger_bot_heads_for_the_nearest_smaller_rival_even_past_tiles()
    {
        // A corridor ring with the smaller rival halfway up its left side, the human halfway along the
        // bottom: only the slide right gathers tiles, but the slide left leaves the rival one slide away.
        var board = Board(".....\n.---.\n2---.\n.---.\n..H..");
        var prey = new[] { new PlannedFigure(new GridPoint(0, 2), 2) };
        var planner = new SlidePlanner();

        Assert.Equal(1, planner.SlidesToReach(board, new GridPoint(0, 0), prey[0].cell));
        Assert.Equal(2, planner.SlidesToReach(board, new GridPoint(4, 0), prey[0].cell));
        Assert.Equal(2, planner.Choose(board, c => c.x > 2, board.humanStart, 5, prey, _ => 0));
    }

    [Fact]
    public void A_rival_out_of_reach_of_any_slides_gives_no_hunting_bonus()
    {
        var board = Board("H.-2");
        Assert.Equal(SlidePlanner.HuntDepth + 1, new SlidePlanner().SlidesToReach(board, board.humanStart, new GridPoint(3, 0)));
    }
}
