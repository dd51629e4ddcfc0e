/*
 * Checks that the rank bars show the standing of three figures: width follows the stack, height
 * follows the rank, and a figure taking a clear lead glints. The Level helper builds the scene
 * with round numbers and rivals that stay put, and the tests then change stacks by hand and let
 * time pass. Nothing moves before LevelManager.LevelStart. Widths follow within a tenth of a
 * second, while the order is renewed only at intervals, so tests on rank wait much longer than
 * tests on width.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

/// <summary>The rank bars of a real level scene: three figures on a row, stacks set by hand.</summary>
public class RankBarManagerTests
{
    /// <summary>
    /// Takes the stacks in the order human, rival 2, rival 3. The caller owns the returned level
    /// and must dispose of it. Under these settings a bar is 50 wide plus 3.5 for each piece, up to
    /// 100 pieces.
    /// </summary>
    static (LevelFixture level, RankBarManager ranks) Level(params int[] stacks)
    {
        // The rivals think for longer than any test runs, so the stacks stay as set.
        var level = new LevelFixture("H.2.3", "RankBarManager.totalAmount = 100\nRankBarManager.barLengthRange = 50, 400\n" +
            "RankBarManager.gap = 60\nrivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        var figures = Figures(level);
        for (int i = 0; i < stacks.Length; i++) figures[i].stack.AddPieces(stacks[i]);
        return (level, SceneObject.Find("RankBars")!.GetComponent<RankBarManager>()!);
    }

    static Player[] Figures(LevelFixture level) => [level.human, level.Rival(2), level.Rival(3)];

    /// <summary>
    /// playerIndex counts from 1 and bars from 0. A bar keeps its place in the array whatever its
    /// rank, so the lookup holds after a re-sort.
    /// </summary>
    static float Width(RankBarManager ranks, Player figure) => ranks.bars[figure.playerIndex - 1].size.X;

    /// <summary>
    /// How far a bar hangs below the top slot: with a gap of 60, first place gives 0, second 60 and
    /// third 120.
    /// </summary>
    static float Drop(RankBarManager ranks, Player figure) =>
        ranks.startPosAnchor.transform.localPosition.Y - ranks.bars[figure.playerIndex - 1].transform.localPosition.Y;

    [Fact]
    public void Bar_widths_follow_the_stacks_within_a_tenth_of_a_second_once_the_level_starts()
    {
        var (level, ranks) = Level(0, 50, 150);
        using var _ = level;
        var figures = Figures(level);
        float before = Width(ranks, figures[2]);
        level.host.Run(0.5f);
        Assert.Equal(before, Width(ranks, figures[2]));

        LevelManager.LevelStart();
        level.host.Step();
        // 0 pieces give the minimum of 50, 50 of 100 give 50 + 350 / 2 = 225, and 150 are held at
        // the maximum of 400.
        Assert.Equal(new[] { 50f, 225f, 400f }, figures.Select(f => Width(ranks, f)));

        figures[0].stack.AddPieces(20);
        level.host.Run(0.1f);
        Assert.Equal(120f, Width(ranks, figures[0]), 3);
    }

    [Fact]
    public void Bars_glide_into_rank_order_and_a_knocked_out_figure_drops_to_the_bottom()
    {
        var (level, ranks) = Level(10, 30, 20);
        using var _ = level;
        var figures = Figures(level);
        LevelManager.LevelStart();
        level.host.Run(0.6f);
        // Stacks of 10, 30 and 20 put the human third, rival 2 first and rival 3 second. The
        // values are rounded because comparing whole arrays leaves no tolerance for the last bits
        // of a glide.
        Assert.Equal(new[] { 120f, 0f, 60f }, figures.Select(f => MathF.Round(Drop(ranks, f), 2)));

        figures[1].BeingKnockOut(Vector3.UnitZ);
        level.host.Run(0.15f);
        // The width falls to its minimum at once, well before the bar changes place.
        Assert.Equal(50f, Width(ranks, figures[1]));
        // Waits for the next ranking and then for the glide to finish. Rival 3 with 20 pieces now
        // leads the human with 10, and the beaten rival 2 comes last.
        level.host.Run(1.5f + 0.5f);
        Assert.Equal(new[] { 60f, 120f, 0f }, figures.Select(f => MathF.Round(Drop(ranks, f), 2)));
    }

    [Fact]
    public void Equal_stacks_share_the_top_ranks_in_either_order()
    {
        var (level, ranks) = Level(20, 20, 5);
        using var _ = level;
        var figures = Figures(level);
        LevelManager.LevelStart();
        level.host.Run(0.6f);
        // Sorted before comparing, so either of the tied figures may hold the top slot.
        var tied = new[] { Drop(ranks, figures[0]), Drop(ranks, figures[1]) }.Select(d => MathF.Round(d, 2)).Order();
        Assert.Equal(new[] { 0f, 60f }, tied);
        Assert.Equal(120f, Drop(ranks, figures[2]), 2);
    }

    [Fact]
    public void Bars_tied_at_the_start_keep_the_player_order_the_human_on_top_at_every_ranking()
    {
        var (level, ranks) = Level(0, 0, 0);
        using var _ = level;
        var figures = Figures(level);
        LevelManager.LevelStart();
        for (int sort = 0; sort < 3; sort++)
        {
            // Looks early in the interval as well as at its end, since bars that swap and swap
            // back would pass a check made only at rest.
            level.host.Run(0.25f);
            Assert.Equal(0f, Drop(ranks, figures[0]), 2);
            level.host.Run(1.25f);
            Assert.Equal(new[] { 0f, 60f, 120f }, figures.Select(f => MathF.Round(Drop(ranks, f), 2)));
        }
    }

    [Fact]
    public void A_figure_that_comes_out_clearly_on_top_glints_once_and_a_tie_takes_no_lead()
    {
        var (level, ranks) = Level(20, 20, 5);
        using var _ = level;
        var figures = Figures(level);
        LevelManager.LevelStart();
        level.host.Run(0.1f);
        // The human and rival 2 share the top with 20 each, so the first ranking has no sole
        // leader and nobody glints.
        Assert.All(figures, f => Assert.False(f.leadShine!.sceneObject.activeSelf));

        // 5 + 30 makes 35 against 20, a clear lead, but the glint has to wait for the next
        // ranking.
        figures[2].stack.AddPieces(30);
        level.host.Run(1.5f);
        Assert.True(figures[2].leadShine!.sceneObject.activeSelf);
        Assert.True(figures[2].leadShine!.edgeEnd > 0);
        level.host.Run(1.2f);
        // Still on top at the next ranking: no second glint.
        Assert.False(figures[2].leadShine!.sceneObject.activeSelf);
        Assert.All(figures[..2], f => Assert.False(f.leadShine!.sceneObject.activeSelf));
    }

    [Theory]
    [InlineData(5, 10, 40)]
    [InlineData(5, 40, 10)]
    [InlineData(0, 20, 30)]
    public void Bars_passing_in_a_re_sort_never_cover_a_count(int human, int rival2, int rival3)
    {
        // The level's own bars, as laid out for the screen.
        using var level = new LevelFixture("H.2.3", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        var figures = Figures(level);
        int[] stacks = [human, rival2, rival3];
        for (int i = 0; i < stacks.Length; i++) figures[i].stack.AddPieces(stacks[i]);
        var ranks = SceneObject.Find("RankBars")!.GetComponent<RankBarManager>()!;
        var counts = ranks.bars.Select(b => b.GetComponentInChildren<Label>()!).ToArray();
        LevelManager.LevelStart();
        for (int frame = 0; frame < 45; frame++)
        {
            level.host.Step();
            // Commands are listed in drawing order, so whatever comes later in the list lies on
            // top. For each count it is therefore enough to test the commands after it.
            var drawn = level.host.renderer.lastFrame!.ui;
            for (int i = 0; i < drawn.Count; i++)
            {
                if (drawn[i].source is not Label label || !counts.Contains(label)) continue;
                var digits = Digits(drawn[i]);
                for (int later = i + 1; later < drawn.Count; later++)
                {
                    var over = drawn[later];
                    // Only a bar or a direct child of one can offend, and what belongs to the
                    // count's own bar is skipped.
                    if (over.source is not Graphic g || !ranks.bars.Any(b => b.sceneObject == g.sceneObject || b.sceneObject == g.transform.parent?.sceneObject)
                        || g.transform.IsChildOf(label.transform.parent!)) continue;
                    // Text is measured by its digits and not by its layout box, which may be wider
                    // than what is seen.
                    Assert.False(HeadLabelLayoutTests.Overlap(digits, over.kind == UICommandKind.Text ? Digits(over) : over.rect),
                        $"frame {frame}: {g.sceneObject.name} of another bar is drawn over the count {label.text} at {digits}");
                }
            }
        }
        // The players list is itself in rank order by now, so its drops rise by the level's own
        // gap of 44 whichever figure leads.
        Assert.Equal(new[] { 0f, 44f, 88f }, ranks.players.Select(p => MathF.Round(Drop(ranks, p), 2)));
        // However the bars got past each other, they must end in one column under the anchor.
        Assert.All(ranks.bars, b => Assert.Equal(ranks.startPosAnchor.transform.localPosition.X, b.transform.localPosition.X, 3));
    }

    [Fact]
    public void Only_the_humans_bar_is_ringed()
    {
        using var level = new LevelFixture("H.2.3");
        var ranks = SceneObject.Find("RankBars")!.GetComponent<RankBarManager>()!;
        // The human's bar is the first in the array, so the rest belong to the rivals.
        var rings = ranks.bars.Select(b => b.sceneObject.GetComponent<ProceduralImage>()!.outlineWidth).ToArray();
        Assert.True(rings[0] > 0, "the human's bar carries its ring");
        Assert.All(rings[1..], width => Assert.Equal(0, width));
    }

    // The digits of a drawn count: as wide as its text at the shipped font's widest, as high as its line.
    static Rect Digits(in UICommand count)
    {
        float height = count.fontSize, width = height * 0.62f * count.text!.Length;
        var r = count.rect;
        // The remainder is 0 for left, 1 for centre and 2 for right, and shares out the spare
        // width: two digits at size 20 are 24.8 wide, so centred in a box of 100 they start 37.6
        // in.
        int across = (int)count.alignment % 3;
        return new Rect(r.x + (r.width - width) * across / 2f, r.y + (r.height - height) / 2, width, height);
    }
}
