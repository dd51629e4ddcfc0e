/*
 * Checks how a check point drains the human standing on it: pieces leave tileCount, are added to
 * storeCount and show on the label, while consuming tells whether the drain is on. The tests place
 * a figure with Put and then step the host, since the check point notices a figure only as frames
 * pass. They also cover the pause menu, leaving and coming back, and a rival on the same tile.
 */
using TamrinGUI;
using Stackslide.Engine.Core;

/// <summary>A level with a check point next to the human's start; figures are put on it by hand.</summary>
public class CheckPointTests
{
    /// <summary>
    /// The rival's pause of 100 s outlasts these tests, so it moves only by hand, and the tiles are
    /// collected first so that the counts follow from AddPieces alone.
    /// </summary>
    static LevelFixture Level()
    {
        var level = new LevelFixture("...2\nHC..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        return level;
    }

    static CheckPoint CheckPointOf() => SceneObject.Find("CheckPoint")!.GetComponent<CheckPoint>()!;

    static void Put(Player figure, int x, int z) => figure.transform.position = new Vector3(x, figure.transform.position.Y, z);

    [Fact]
    public void The_served_player_inside_loses_a_piece_every_fiftieth_of_a_second_onto_the_label()
    {
        using var level = Level();
        var checkPoint = CheckPointOf();
        level.human.stack.AddPieces(5);
        Put(level.human, 1, 0);
        level.host.Step();
        Assert.True(checkPoint.consuming);
        int afterFirstFrame = level.human.stack.tileCount;
        Assert.InRange(afterFirstFrame, 3, 4);

        // At 0.02 s a piece, 0.2 s is time for ten, more than the five carried, so the stack is
        // sure to run empty.
        level.host.Run(0.2f);
        Assert.Equal(0, level.human.stack.tileCount);
        Assert.Equal(5, level.human.stack.storeCount);
        Assert.Equal("5", checkPoint.label.label.text);
        Assert.True(checkPoint.consuming, "an empty stack keeps the drain waiting while the player stays");
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.25f)]
    public void Nothing_drains_while_the_pause_menu_is_open(float frame)
    {
        using var level = new LevelFixture("...2\nHC..", "rivals.AIController.decisionDelayRange = 100, 100", frameDelta: frame);
        level.CollectAllTiles();
        var checkPoint = CheckPointOf();
        // Forty pieces outlast the frame in which the drain starts: a frame of 0.25 s has time for
        // about 12, so enough are left to show a drain that went on under the menu.
        level.human.stack.AddPieces(40);
        Put(level.human, 1, 0);
        Assert.True(level.host.StepUntil(() => checkPoint.consuming, 5));
        UIManager.instance!.GetComponent<GamePause>()!.OpenPauseMenu();
        var drained = level.human.stack.storeCount;
        level.host.Step(5);
        Assert.Equal(drained, level.human.stack.storeCount);
    }

    [Fact]
    public void Leaving_stops_the_drain_and_coming_back_resumes_it_with_the_total_carried_on()
    {
        using var level = Level();
        var checkPoint = CheckPointOf();
        level.human.stack.AddPieces(30);
        Put(level.human, 1, 0);
        level.host.Run(0.1f);
        Put(level.human, 3, 0);
        level.host.Step(2);
        Assert.False(checkPoint.consuming);
        int left = level.human.stack.tileCount;
        // 0.1 s at 0.02 s a piece takes about 5 of the 30 and leaves about 25; the range gives
        // room for whole frames.
        Assert.InRange(left, 20, 26);
        level.host.Run(0.5f);
        Assert.Equal(left, level.human.stack.tileCount);

        level.human.stack.AddPieces(2);
        Put(level.human, 1, 0);
        level.host.Run(1);
        // The pieces left from the first visit and the 2 new ones all go, and the store keeps its
        // earlier total: 30 + 2 = 32.
        Assert.Equal(32, level.human.stack.storeCount);
        Assert.Equal("32", checkPoint.label.label.text);
    }

    [Fact]
    public void Another_player_passing_through_is_not_drained()
    {
        using var level = Level();
        var checkPoint = CheckPointOf();
        var rival = level.Rival(2);
        rival.stack.AddPieces(5);
        Put(rival, 1, 0);
        // Long enough for the human to lose all five pieces, so an untouched stack shows that the
        // rival is not served.
        level.host.Run(0.3f);
        Assert.Equal(5, rival.stack.tileCount);
        Assert.False(checkPoint.consuming);
        Assert.Equal("0", checkPoint.label.label.text);
    }
}
