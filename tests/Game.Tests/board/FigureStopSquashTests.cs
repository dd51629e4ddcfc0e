/// <summary>
/// Checks that a figure's visual is squashed when its movement stops, after a slide or against the
/// floor's end, and returns to exactly its rest scale within half a second.
/// </summary>
public class FigureStopSquashTests
{
    [Fact]
    public void A_figure_flattens_when_its_slide_stops_and_springs_back_to_rest()
    {
        using var board = new BoardFixture(4, 1);
        board.player.moveSpeed = 6;
        board.player.TryMove(Vector3.UnitX);
        board.host.Step(5);
        Assert.Equal(Vector3.One, board.player.visual.localScale);

        board.RunUntilIdle();
        board.host.Step(5);
        var squashed = board.player.visual.localScale;
        Assert.True(squashed.Y < 0.85f && squashed.X > 1, $"squashed to {squashed}");

        board.host.Run(0.5f);
        Assert.Equal(Vector3.One, board.player.visual.localScale);
    }

    [Fact]
    public void A_bump_into_the_floor_end_squashes_too()
    {
        // The figure starts on the last cell, so the squash has to come without any slide.
        using var board = new BoardFixture(2, 1, x: 1);
        board.player.TryMove(Vector3.UnitX);
        board.host.Step(4);
        Assert.True(board.player.visual.localScale.Y < 0.85f);
        board.host.Run(0.5f);
        Assert.Equal(Vector3.One, board.player.visual.localScale);
    }
}
