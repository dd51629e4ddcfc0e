using Stackslide.Engine.Core;
using TamrinGUI;

public class ClashTests
{
    /// <summary>Counts the level's end events, to show a level ends once however many clashes try.</summary>
    sealed class EndCounter : ListenerComponent
    {
        public int ends;

        [ListenTo(GameEvent.LevelComplete, GameEvent.LevelFail)]
        public void OnEnd() => ends++;
    }

    // The human at the left end of a row, rival 2 at the right end; the human slides right into it.
    const string Row = "H....2";

    /// <summary>
    /// The tiles are cleared before pieces are added, so the slide picks up nothing and the counts
    /// stay exact. The counter is created before the move so that it cannot miss an end event.
    /// </summary>
    static LevelFixture Clash(int human, int rival, out EndCounter counter)
    {
        var level = new LevelFixture(Row, "figures.Player.moveSpeed = 5");
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        counter = new SceneObject("counter").AddComponent<EndCounter>();
        level.human.TryMove(Vector3.UnitX);
        // The result is ignored on purpose: with an empty stack the level does not end, and this
        // simply runs out its 300 frames.
        level.host.StepUntil(() => LevelManager.levelEnd, 300);
        return level;
    }

    /// <summary>
    /// The score is 100 for each piece the human carried, win or lose: 7 give 700 and 3 give 300.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 700, false)]
    [InlineData(3, 7, 300, true)]
    public void The_bigger_stack_stays_and_the_smaller_is_knocked_out_along_the_line_between_them(
        int human, int rival, float score, bool humanLoses)
    {
        using var level = Clash(human, rival, out var counter);
        var (winner, loser) = humanLoses ? (level.Rival(2), level.human) : (level.human, level.Rival(2));
        var winnerCount = Math.Max(human, rival);
        // The human comes from the left, so a losing rival flies towards +X and a losing human
        // towards -X.
        var away = humanLoses ? -1 : 1;

        Assert.True(LevelManager.levelEnd);
        Assert.Equal(score, UIManager.totalScore);
        // The winner keeps its own count; the loser's pieces are not added to it.
        Assert.Equal(winnerCount, winner.stack.tileCount);
        Assert.Equal(0, loser.stack.tileCount);
        Assert.False(winner.isMoving);
        Assert.True(loser.isMoving);
        var loserStart = loser.transform.position.X;
        level.host.Run(3);
        Assert.True((loser.transform.position.X - loserStart) * away > 15, "knocked 20 units away from the winner");
        Assert.Equal(1, counter.ends);
        Assert.True(humanLoses ? UIManager.instance!.failPanel.activeSelf : UIManager.instance!.winPanel.activeSelf);
    }

    [Fact]
    public void A_figure_interrupted_mid_step_is_put_back_on_the_tile_where_the_step_began()
    {
        using var level = Clash(7, 3, out _);
        var at = level.human.transform.position;

        Assert.Equal(level.human.lastTilePos, at);
        // A whole-number X shows that the figure stands on a cell and not between two.
        Assert.Equal(MathF.Round(at.X), at.X);
        Assert.Equal(0, at.Z);
    }

    [Fact]
    public void A_tie_knocks_out_exactly_one_and_ends_the_level_once()
    {
        using var level = Clash(5, 5, out var counter);
        level.host.Run(2);

        var counts = new[] { level.human.stack.tileCount, level.Rival(2).stack.tileCount };
        // Either figure may win a tie, so the counts are sorted before they are compared.
        Assert.Equal([0, 5], counts.Order());
        Assert.Equal(1, counter.ends);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    public void An_empty_stack_on_either_side_changes_nothing(int human, int rival)
    {
        using var level = Clash(human, rival, out var counter);

        Assert.False(LevelManager.levelEnd);
        Assert.Equal(0, counter.ends);
        Assert.Equal((human, rival), (level.human.stack.tileCount, level.Rival(2).stack.tileCount));
    }

    // An empty-handed meeting passes, but only while a side is empty: once both carry pieces they clash,
    // though the two were touching before and no contact begins then. The rival slides over the waiting
    // human, or the human slides over the waiting rival; the one that was empty-handed then collects.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Figures_passing_empty_handed_clash_the_moment_both_carry_pieces(bool humanSlides)
    {
        using var level = new LevelFixture(Row, "figures.Player.moveSpeed = 5");
        var rival = level.Rival(2);
        var (carrier, empty, way) = humanSlides ? (level.human, rival, Vector3.UnitX) : (rival, level.human, -Vector3.UnitX);
        carrier.stack.AddPieces(5);
        carrier.TryMove(way);
        Assert.True(level.host.StepUntil(() => Vector3.Distance(rival.transform.position, level.human.transform.position) < 0.3f, 300));
        Assert.False(LevelManager.levelEnd);

        empty.TryMove(-way);
        Assert.True(LevelManager.levelEnd);
        Assert.Equal(0, empty.stack.tileCount);
        Assert.True(carrier.stack.tileCount >= 5);
    }

    // At 4 fps and 12 tiles a second the human crosses two tiles in one frame's chained steps; the
    // rival sets off (a delayed call, as its decisions are) in that frame's tween update, before them.
    [Theory]
    [InlineData(5, 3, false)]
    [InlineData(3, 5, true)]
    public void A_rival_setting_off_in_the_frame_the_human_reaches_it_clashes_in_that_frame(int human, int rival, bool humanLoses)
    {
        using var level = new LevelFixture("H.2...", "figures.Player.moveSpeed = 12\nrivals.AIController.decisionDelayRange = 100, 100", frameDelta: 0.25f);
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        var rivalFigure = level.Rival(2);
        rivalFigure.stack.AddPieces(rival);
        TweenExt.After(rivalFigure, 0.1f, () => rivalFigure.TryMove(Vector3.UnitX));
        level.human.TryMove(Vector3.UnitX);

        level.host.Step();

        Assert.True(LevelManager.levelEnd);
        var (winner, loser) = humanLoses ? (rivalFigure, level.human) : (level.human, rivalFigure);
        Assert.Equal((Math.Max(human, rival), 0), (winner.stack.tileCount, loser.stack.tileCount));
    }

    // At 4 fps and 6 tiles a second the human ends a step a whole step's time before the frame does, so
    // takes the next at once unless a figure is in its way; here rival 2 crosses that way along the top row,
    // set off with the human or a little later (a delayed call, as its decisions are).
    [Theory]
    [InlineData(6, false)]
    [InlineData(4, true)]
    public void A_step_taken_within_a_long_frame_meets_a_rival_crossing_its_way_in_that_frame(int rivalColumn, bool rivalDelayed)
    {
        var top = new string('.', rivalColumn) + "2" + new string('.', 7 - rivalColumn);
        using var level = new LevelFixture(top + "\n........\n........\nH.......", "figures.Player.moveSpeed = 6\nrivals.Player.moveSpeed = 9\nrivals.AIController.decisionDelayRange = 100, 100", frameDelta: 0.25f);
        level.CollectAllTiles();
        level.human.stack.AddPieces(3);
        var rivalFigure = level.Rival(2);
        rivalFigure.stack.AddPieces(5);
        if (rivalDelayed) TweenExt.After(rivalFigure, 0.1f, () => rivalFigure.TryMove(-Vector3.UnitX));
        else rivalFigure.TryMove(-Vector3.UnitX);
        level.human.TryMove(Vector3.UnitZ);

        for (int frame = 0; frame < 3; frame++) level.host.Step();

        Assert.True(LevelManager.levelEnd);
        Assert.Equal((0, 5), (level.human.stack.tileCount, rivalFigure.stack.tileCount));
    }

    /// <summary>The most spoils a level can have out at once: every rival beaten in the same frame, each carrying more
    /// than a dozen pieces, so that each clash throws the most it can. None is cloned in play.</summary>
    [Theory]
    [InlineData("H....2")]
    [InlineData("2.3.4\n.....\n5.H.6\n.....\n7.8.9")]
    public void Every_clash_of_a_level_at_once_finds_its_spoils_already_made(string rows)
    {
        using var level = new LevelFixture(rows);
        level.CollectAllTiles();
        level.human.stack.AddPieces(100);
        foreach (var rival in level.view.rivals) rival.stack.AddPieces(Player.MaxSpoils + 1);
        var spoils = FeedbackPrefab.SpoilPool();

        foreach (var rival in level.view.rivals) level.human.mainCollider.TakeOverRule(rival.mainCollider);
        var mostOut = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            level.host.Step();
            mostOut = Math.Max(mostOut, spoils.countActive);
        }

        // Some land before the last ones leave, so the burst needs all but a few of them.
        var bound = Player.MaxSpoils * level.view.rivals.Count;
        Assert.InRange(mostOut, bound - Player.MaxSpoils + 1, bound);
        Assert.Equal((bound, 0), (spoils.countAll, spoils.countGrown));
    }

    // The human slides left along the bottom row to its end, stopping early in the second frame; rival 2,
    // set off down the left column a frame later (a delayed call, as its decisions are) and moved first in
    // that frame, takes the human as sliding on past the board's edge and comes down onto its tile.
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_figure_whose_slide_ends_inside_a_frame_clashes_with_one_that_moved_onto_it_earlier_in_that_frame(int human)
    {
        using var level = new LevelFixture("2..\n...\n..H", "figures.Player.moveSpeed = 20\nrivals.AIController.decisionDelayRange = 100, 100", frameDelta: 0.0945f);
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        var rivalFigure = level.Rival(2);
        rivalFigure.stack.AddPieces(5);
        TweenExt.After(rivalFigure, 0.01f, () => rivalFigure.TryMove(-Vector3.UnitZ));
        level.human.TryMove(-Vector3.UnitX);

        for (int frame = 0; frame < 2; frame++) level.host.Step();

        Assert.True(LevelManager.levelEnd);
        Assert.Equal(human > 5 ? (human, 0) : (0, 5), (level.human.stack.tileCount, rivalFigure.stack.tileCount));
    }

    [Fact]
    public void Two_rivals_clash_the_smaller_is_knocked_out_and_the_level_completes()
    {
        // The row of holes keeps the human out of it, yet the level still completes and shows the
        // win panel, although rival 2 is left standing.
        using var level = new LevelFixture("2...3\n-----\nH....", "figures.Player.moveSpeed = 5");
        level.CollectAllTiles();
        level.Rival(2).stack.AddPieces(4);
        level.Rival(3).stack.AddPieces(2);

        level.Rival(2).TryMove(Vector3.UnitX);
        level.host.StepUntil(() => LevelManager.levelEnd, 300);

        Assert.Equal((4, 0), (level.Rival(2).stack.tileCount, level.Rival(3).stack.tileCount));
        level.host.Run(2);
        Assert.True(UIManager.instance!.winPanel.activeSelf);
    }

    // Rivals 2 and 3 slide right a tile apart, 2 behind; 3 meets 4 coming the other way, beats it and is put
    // back on the tile its step began from, which 2, sliding up behind, has half entered. Rival 2 moves first
    // in the frame, so its own look came before 3 stood there.
    [Theory]
    [InlineData(3, false)]
    [InlineData(7, true)]
    public void A_winner_put_back_onto_a_figure_that_slid_up_behind_it_clashes_with_it_there_and_then(int follower, bool followerWins)
    {
        using var level = new LevelFixture("23...4\n------\nH.....", "figures.Player.moveSpeed = 5\nrivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        var (behind, leader, ahead) = (level.Rival(2), level.Rival(3), level.Rival(4));
        behind.stack.AddPieces(follower);
        leader.stack.AddPieces(5);
        ahead.stack.AddPieces(2);
        behind.TryMove(Vector3.UnitX);
        leader.TryMove(Vector3.UnitX);
        ahead.TryMove(-Vector3.UnitX);

        level.host.StepUntil(() => LevelManager.levelEnd, 300);

        Assert.Equal(0, ahead.stack.tileCount);
        var (winner, loser) = followerWins ? (behind, leader) : (leader, behind);
        Assert.Equal((Math.Max(follower, 5), 0), (winner.stack.tileCount, loser.stack.tileCount));
    }

    [Fact]
    public void The_losers_collider_is_off_for_its_invulnerable_time_then_back_on()
    {
        using var level = Clash(7, 3, out _);
        var loser = level.Rival(2);
        var collider = loser.mainCollider.mainCollider;
        // Taken on the frame where the level ended, so the 0.05-second margin below covers the
        // frame steps.
        var knockedAt = Time.time;

        Assert.False(collider.enabled);
        Assert.True(loser.invulnerable);
        level.host.StepUntil(() => collider.enabled, 1000);

        Assert.InRange(Time.time - knockedAt, loser.invulnerableTime - 0.05f, loser.invulnerableTime + 0.05f);
        Assert.False(loser.invulnerable);
    }

    /// <summary>
    /// Under minus both sides lose the smaller count: 2 against 9 leaves 0 and 7. Under plus the
    /// bigger side takes everything, 5 and 3 giving 8 and 0, while a tie of 4 and 4 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("minus", 5, 3, 2, 0)]
    [InlineData("minus", 2, 9, 0, 7)]
    [InlineData("plus", 5, 3, 8, 0)]
    [InlineData("plus", 3, 5, 0, 8)]
    [InlineData("plus", 4, 4, 4, 4)]
    public void The_alternative_rules_trade_pieces_and_leave_the_level_running(string rule, int mine, int theirs, int mineAfter, int theirsAfter)
    {
        using var level = new LevelFixture("H.2");
        level.human.stack.AddPieces(mine);
        level.Rival(2).stack.AddPieces(theirs);
        var me = level.human.mainCollider;
        var enemy = level.Rival(2).mainCollider;

        if (rule == "minus") me.MinusRule(enemy);
        else me.PlusRule(enemy);

        Assert.Equal((mineAfter, theirsAfter), (level.human.stack.tileCount, level.Rival(2).stack.tileCount));
        Assert.False(LevelManager.levelEnd);
    }
}
