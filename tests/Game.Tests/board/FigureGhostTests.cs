/*
 * Checks when a figure's ghost appears, using the same cells with different stacks and then a
 * different cell with the same stack. The long decision delay holds the rival in place.
 */
using Stackslide.Engine.Core;

/// <summary>A rival standing right behind the human's column, seen by the level's own camera.</summary>
public class FigureGhostTests
{
    static FigureGhost GhostOf(Player figure) => SceneObject.Find(figure.sceneObject.name + "Ghost")!.GetComponent<FigureGhost>()!;

    /// <summary>
    /// Only the human's height differs between the cases, so the column, not the position alone,
    /// must cause the hiding.
    /// </summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(0, false)]
    public void A_rival_behind_a_tall_column_shows_through_it(int humanPieces, bool shows)
    {
        using var level = new LevelFixture("2..\n...\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(humanPieces);
        level.host.Run(2);

        var ghost = GhostOf(level.Rival(2));
        // The flag describes the figure, not the ghost: when it is true, the ghost's child object
        // is switched on.
        Assert.Equal(shows, ghost.hidden);
        Assert.Equal(shows, ghost.transform.GetChild(0).sceneObject.activeSelf);
        Assert.False(GhostOf(level.human).hidden, "the front figure is never hidden");
    }

    [Fact]
    public void A_rival_beside_the_column_needs_no_ghost()
    {
        // Two cells to the side, the same 24-piece column no longer covers the rival.
        using var level = new LevelFixture("..2\n...\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(24);
        level.host.Run(2);
        Assert.False(GhostOf(level.Rival(2)).hidden);
    }
}
