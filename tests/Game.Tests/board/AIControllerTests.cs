/*
 * Checks which way a rival slides next and when it decides, on small boards written as rows of
 * text whose top row lies furthest forward. The tests of the choice set the direction of the last
 * slide and ask GetBestDirection many times through Choices, without stepping the host in between,
 * so the figures stay where the rows put them. The tests of the timing call LevelStart, step the
 * host and watch isMoving, the position and decisionTween.
 */
using Stackslide.Engine.Core;

public class AIControllerTests
{
    static readonly Vector3 Forward = Vector3.UnitZ, Back = -Vector3.UnitZ, Left = -Vector3.UnitX, Right = Vector3.UnitX;

    /// <summary>
    /// Asks 60 times from the same state and returns the set of different answers. With four ways
    /// picked evenly, a given way is missed 60 times running with a chance of 0.75^60, about 3 in
    /// 100 million, so a way absent from the set was not on offer.
    /// </summary>
    static HashSet<Vector3> Choices(LevelFixture level, Vector3 lastDirection, int trials = 60)
    {
        var ai = level.Ai(2);
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < trials; i++)
        {
            // GetBestDirection reads the last slide from this field and leaves its answer in it,
            // so the starting direction has to be put back before each ask.
            ai.direction = lastDirection;
            Assert.True(ai.GetBestDirection());
            seen.Add(ai.direction);
        }
        return seen;
    }

    [Fact]
    public void At_the_end_of_a_corridor_it_turns_back()
    {
        using var level = new LevelFixture("....2\n-----\nH....");
        Assert.Equal([Left], Choices(level, Right));
    }

    [Fact]
    public void It_never_turns_straight_back_while_another_way_is_open()
    {
        // Slid forward up to a hole: floor behind and to both sides.
        using var level = new LevelFixture("-----\n..2..\n.....\nH....");
        Assert.Equal([Left, Right], Choices(level, Forward).Order(new VectorOrder()));
    }

    [Fact]
    public void At_its_first_decision_every_side_with_a_tile_is_a_choice()
    {
        // A zero last direction is the opposite of no side, so no way is held back as a turn
        // round.
        using var level = new LevelFixture(".....\n..2..\n.....\nH....");
        Assert.Equal(4, Choices(level, Vector3.Zero).Count);
    }

    [Theory]
    // Rival 2 in the middle of an open 5 x 5 board carrying 5 pieces; the human carrying 1.
    [InlineData("H....\n.....\n..2..\n.....\n.....", "forward or left")]
    [InlineData(".....\n.....\n..2.H\n.....\n.....", "right")]
    [InlineData(".....\n.....\n..2..\n.....\n..H..", "back")]
    public void A_rival_stronger_than_the_human_heads_for_it(string rows, string expected)
    {
        // The rival stands at column 2, two rows up. A human in the top left corner is two tiles
        // off both to the left and forward, so both ways must come up; in the other cases one way
        // leads straight at it.
        using var level = new LevelFixture(rows);
        level.Rival(2).stack.AddPieces(5);
        level.human.stack.AddPieces(1);

        var seen = Choices(level, Vector3.Zero);

        // Sorting the names makes the joined text independent of the order in which the set yields
        // its directions.
        var names = seen.Select(d => d == Left ? "left" : d == Right ? "right" : d == Forward ? "forward" : "back").Order();
        Assert.Equal(expected, string.Join(" or ", names));
    }

    [Fact]
    public void A_rival_as_big_as_the_human_chooses_at_random()
    {
        using var level = new LevelFixture(".....\n.....\n..2.H\n.....\n.....");
        level.Rival(2).stack.AddPieces(3);
        level.human.stack.AddPieces(3);

        // Equal stacks, 3 against 3, do not count as stronger, so the board that sent a bigger
        // rival only to the right now offers all four ways.
        Assert.False(level.Ai(2).strongerThanHuman);
        Assert.Equal(4, Choices(level, Vector3.Zero).Count);
    }

    [Fact]
    public void Each_decision_comes_within_the_delay_range_after_the_rival_came_to_rest()
    {
        using var level = new LevelFixture(".....\n.....\n..2..\n.....\nH....",
            "rivals.AIController.decisionDelayRange = 0.5, 1.5\nrivals.Player.moveSpeed = 8", frameDelta: 0.01f);
        var rival = level.Rival(2);
        LevelManager.LevelStart();
        var pauses = new List<float>();
        // The rival stands still as the level starts, so its first pause is counted from here.
        var restedAt = Time.time;
        var wasMoving = false;
        // The cap of 60 s ends the loop if the rival stops deciding; the count of pauses then
        // fails the test instead of the loop hanging.
        while (pauses.Count < 8 && Time.time < 60)
        {
            level.host.Step();
            // Setting off closes a pause and coming to rest opens the next. Both are noticed only
            // after a step, so the times are those of whole frames.
            if (rival.isMoving && !wasMoving) pauses.Add(Time.time - restedAt);
            if (!rival.isMoving && wasMoving) restedAt = Time.time;
            wasMoving = rival.isMoving;
        }

        Assert.Equal(8, pauses.Count);
        // The extra 0.03 s is three frames of 0.01 s, room for a pause that is measured in whole
        // frames.
        Assert.All(pauses, p => Assert.InRange(p, 0.5f, 1.5f + 0.03f));
    }

    [Fact]
    public void It_waits_for_the_level_start_and_decides_nothing_after_the_level_ends()
    {
        using var level = new LevelFixture(".....\n..2..\n.....\nH....", "rivals.AIController.decisionDelayRange = 1, 1");
        var ai = level.Ai(2);
        // Twice the fixed pause of 1 s, so a rival that did not wait for the start would have
        // moved by now.
        level.host.Run(2);
        Assert.False(level.Rival(2).isMoving);

        LevelManager.LevelStart();
        level.host.Step();
        // A pause must be under way here, or the end of the level would have no pending decision
        // to cut off.
        Assert.True(ai.decisionTween.isTweening);
        LevelManager.LevelComplete();
        var at = level.Rival(2).transform.position;
        level.host.Run(5);

        Assert.False(ai.enabled);
        Assert.Equal(at, level.Rival(2).transform.position);
    }

    public static TheoryData<string, Vector3, Vector3> GentleWays => new()
    {
        // Slid right into a dead end of the human's row: the only way out leads at the human, and it takes it.
        { "---\nH.2\n---", Right, Left },
        // Slid left into a corner above the human: turning back keeps it off the human's column.
        { "2..\n.--\nH--", Left, Right },
    };

    [Theory]
    [MemberData(nameof(GentleWays))]
    public void A_gentle_rival_keeps_off_the_humans_line_while_it_has_another_way_and_never_stands_stuck(string rows, Vector3 slid, Vector3 expected)
    {
        using var level = new LevelFixture(rows, "rivals.AIController.hunts = false");
        Assert.Equal([expected], Choices(level, slid));
    }

    [Fact]
    public void With_no_tile_beside_it_it_stays_put_and_decides_again_after_its_pause()
    {
        using var level = new LevelFixture("---\n-2-\n---\nH..", "rivals.AIController.decisionDelayRange = 0.5, 0.5");
        var ai = level.Ai(2);
        var at = level.Rival(2).transform.position;
        LevelManager.LevelStart();
        level.host.Step();
        Assert.False(ai.GetBestDirection());

        // 0.6 s outlasts the pause of 0.5 s, so a tween still running afterwards is a second
        // pause, begun when the first ended with no way to go.
        level.host.Run(0.6f);
        Assert.Equal(at, level.Rival(2).transform.position);
        Assert.True(ai.decisionTween.isTweening, "a fresh pause is under way");
    }

    /// <summary>
    /// Orders by X and then by Z, so Left (-1, 0) comes before Right (1, 0) whatever order the set
    /// yields.
    /// </summary>
    sealed class VectorOrder : IComparer<Vector3>
    {
        public int Compare(Vector3 a, Vector3 b) => (a.X, a.Z).CompareTo((b.X, b.Z));
    }
}
