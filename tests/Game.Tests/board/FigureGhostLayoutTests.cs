/*
 * Puts a tall column on the human in front of a rival and checks whether the rival's ghost is
 * drawn under four setups of its list of figures and the shared layout. The rival counts as
 * covered unless its ghost's list leaves the human out.
 */
using Stackslide.Engine.Core;

/// <summary>The ghosts' layout projects columns once per list of figures: a ghost with a list of its own, or left to itself, sees its own figures.</summary>
public class FigureGhostLayoutTests
{
    [Theory]
    [InlineData("shared", true)]
    [InlineData("own list, reversed", true)]
    [InlineData("without the human", false)]
    [InlineData("alone", true)]
    public void Each_ghost_is_placed_against_the_columns_of_its_own_figures(string setup, bool shows)
    {
        using var level = new LevelFixture("...\n2..\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(40);
        // Lets the ghosts settle with the lists they began with, so the run after the switch has
        // to pick up the change.
        level.host.Run(1);
        var ghost = SceneObject.Find(level.Rival(2).sceneObject.name + "Ghost")!.GetComponent<FigureGhost>()!;
        var human = SceneObject.Find(level.human.sceneObject.name + "Ghost")!.GetComponent<FigureGhost>()!;
        var layout = SceneObject.Find("BoardHud")!.GetComponent<FigureGhostLayout>()!;
        switch (setup)
        {
            case "own list, reversed": ghost.figures = [.. Enumerable.Reverse(ghost.figures)]; break;
            case "without the human": ghost.figures = [level.Rival(2)]; break;
            case "alone":
                // With the shared layout off, the ghost's own component is switched on and must
                // reach the same answer by itself.
                layout.enabled = false;
                ghost.enabled = true;
                break;
        }
        level.host.Run(1);

        Assert.Equal(shows, ghost.hidden);
        Assert.Equal(shows, ghost.transform.GetChild(0).sceneObject.activeSelf);
        Assert.False(human.hidden);
    }
}
