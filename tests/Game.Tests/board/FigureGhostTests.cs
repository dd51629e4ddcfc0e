/*
 * Checks when a rival's ghost is drawn over a column that covers it in the camera's view. Each
 * test stacks pieces on the human, lets the host run so that the ghosts settle, and reads hidden,
 * which is true for a covered figure. The last test also slides the human onto the rival and needs
 * both head counts on the screen and clear of each other.
 */
using Stackslide.Engine.Core;

/// <summary>A rival standing right behind the human's column, seen by the level's own camera.</summary>
public class FigureGhostTests
{
    static FigureGhost GhostOf(Player figure) => SceneObject.Find(figure.sceneObject.name + "Ghost")!.GetComponent<FigureGhost>()!;

    [Theory]
    [InlineData(40, true)]
    [InlineData(0, false)]
    public void A_rival_behind_a_tall_column_shows_through_it(int humanPieces, bool shows)
    {
        // The places are the same in both cases, so the height of the column alone decides: 40
        // pieces cover the rival one row behind, none leave it in view.
        using var level = new LevelFixture("...\n2..\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(humanPieces);
        level.host.Run(2);

        var ghost = GhostOf(level.Rival(2));
        Assert.Equal(shows, ghost.hidden);
        Assert.Equal(shows, ghost.transform.GetChild(0).sceneObject.activeSelf);
        Assert.False(GhostOf(level.human).hidden, "the front figure is never hidden");
    }

    [Fact]
    public void A_rival_beside_the_column_needs_no_ghost()
    {
        // The rival stands two columns to the side as well as two rows behind, so even a column of
        // 24 does not cover it.
        using var level = new LevelFixture("..2\n...\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(24);
        level.host.Run(2);
        Assert.False(GhostOf(level.Rival(2)).hidden);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(40)]
    public void An_empty_handed_rival_slid_onto_shows_through_the_column_and_both_counts_stand_apart(int humanPieces)
    {
        using var level = new LevelFixture("H...2", "rivals.AIController.decisionDelayRange = 100, 100\nfigures.Player.moveSpeed = 5");
        level.CollectAllTiles();
        level.human.stack.AddPieces(humanPieces);
        level.human.TryMove(Vector3.UnitX);
        // The rival carries nothing, so there is no clash to stop the slide: the human crosses
        // four tiles at 5 a second, about 0.8 s, and comes to rest on the rival's tile at the end
        // of the row.
        level.host.StepUntil(() => !level.human.isMoving, 300);
        level.host.Run(1);

        var rival = level.Rival(2);
        Assert.False(LevelManager.levelEnd, "an empty-handed meeting changes nothing");
        Assert.True(Vector3.Distance(level.human.transform.position, rival.transform.position) < 0.5f, "both stand on one tile");
        Assert.True(GhostOf(rival).hidden, "the covered rival's outline is drawn");
        var mine = HeadLabelLayoutTests.Box("PlayerCount");
        var theirs = HeadLabelLayoutTests.Box("Rival2Count");
        // Counts pushed off the screen could pass the overlap check without being readable, so
        // each box is first held to the screen's bounds.
        foreach (var box in new[] { mine, theirs })
            Assert.True(box.xMin >= 0 && box.xMax <= Screen.width && box.yMin >= 0 && box.yMax <= Screen.height, $"a count off screen at {box}");
        Assert.False(HeadLabelLayoutTests.Overlap(mine, theirs), $"the counts overlap: {mine} and {theirs}");
    }
}
