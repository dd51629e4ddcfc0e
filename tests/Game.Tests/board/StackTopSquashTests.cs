/// <summary>
/// Adds a piece to a settled stack of three and follows the piece that was at index 0 through its
/// squash and back to rest.
/// </summary>
public class StackTopSquashTests
{
    [Fact]
    public void The_top_piece_flattens_on_a_collect_and_springs_back_to_its_rest_scale()
    {
        using var board = new BoardFixture(4, 1);
        board.stack.AddPieces(3);
        board.host.Step(30);
        var top = board.stack.stackList[0];
        var rest = top.localScale;

        board.stack.AddPiece();
        board.host.Step(4);
        Assert.True(top.localScale.Y < rest.Y * 0.8f, $"squashed to {top.localScale}");
        Assert.True(top.localScale.X > rest.X, "and bulges to keep its volume");
        // Volume is the product of the three scales, so a flattened Y must be paid for by X and Z.
        Assert.Equal(rest.X * rest.Y * rest.Z, top.localScale.X * top.localScale.Y * top.localScale.Z, 3);

        board.host.Run(0.5f);
        Assert.Equal(rest, top.localScale);
        Assert.All(board.stack.stackList.Skip(1), piece => Assert.Equal(rest, piece.localScale));
    }
}
