/*
 * Checks a figure's piece stack through BoardFixture scenes of one tile, where pieces come from
 * direct calls to the stack and not from sliding. The tests add, burst or drain pieces, let the
 * host run, then read the column's height, its list and its pool. Pieces are pooled: a burst or
 * drained piece must come back hidden but alive, and be handed out again in its resting state. The
 * last test covers the label that shows a count against a total.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.UI;

public class PlayerStackTests
{
    private const float H = PiecePrefab.Height;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void NewPiecesGoInAtTheBottomAndLiftTheColumn(int pieces)
    {
        // With 3 pieces the stack's root stands at 3H and the pieces hang at -H, -2H and -3H below
        // it, so the oldest ends up at 2H and the newest on the ground. Adding a piece therefore
        // moves the root alone, and the pieces already there keep their local positions. The
        // visual rides half a piece below the root, at 2.5H.
        using var board = new BoardFixture(1, 1);
        board.stack.AddPieces(pieces);
        Assert.Equal(new Vector3(0, H * pieces, 0), board.stack.transform.localPosition);
        for (int k = 1; k <= pieces; k++)
            Assert.Equal(-H * k, board.stack.stackList[k - 1].localPosition.Y, 5);
        Assert.Equal(H * pieces - H * 0.5f, board.player.visual.position.Y - board.player.transform.position.Y, 5);
    }

    [Fact]
    public void ExplodingTwoOfFiveFlingsTheNewestAndBouncesTheRest()
    {
        using var board = new BoardFixture(1, 1);
        board.stack.AddPieces(5);
        var fourth = board.stack.stackList[3];
        var fifth = board.stack.stackList[4];
        var third = board.stack.stackList[2];

        board.stack.ExplodePieces(2, Vector3.UnitX);
        Assert.Equal(3, board.stack.tileCount);
        // The list runs from oldest to newest and a burst takes from its end, so the third piece
        // is now the last.
        Assert.Same(third, board.stack.stackList[^1]);
        foreach (var flung in new[] { fourth, fifth })
        {
            Assert.Null(flung.parent);
            Assert.True(flung.sceneObject.GetComponent<Collider>()!.enabled);
            Assert.Equal(RigidbodyConstraints.None, flung.sceneObject.GetComponent<Rigidbody>()!.constraints);
        }

        // Two looks at the same burst: at 0.15 seconds the column is in mid-bounce, more than one
        // unit above its new rest height, and by 1.25 seconds it has landed and the flung pieces
        // are hidden.
        board.host.Run(0.15f);
        Assert.True(board.stack.transform.localPosition.Y > 3 * H + 1);
        Assert.True(fifth.position.X > 0.2f);
        board.host.Run(1.1f);
        Assert.Equal(3 * H, board.stack.transform.localPosition.Y, 3);
        Assert.False(fourth.sceneObject.activeInHierarchy || fifth.sceneObject.activeInHierarchy);
        Assert.False(third.sceneObject.isDestroyed);

        // Back in the pool, the flung pieces are the next two collected, as still as the column's own.
        board.stack.AddPieces(2);
        // Compared as sets, because the order in which the pool hands the two back does not
        // matter.
        Assert.Equal(new[] { fourth, fifth }.ToHashSet(), board.stack.stackList.Skip(3).ToHashSet());
        foreach (var back in new[] { fourth, fifth })
        {
            Assert.Same(board.stack.transform, back.parent);
            Assert.False(back.sceneObject.GetComponent<Collider>()!.enabled);
            Assert.Equal(RigidbodyConstraints.FreezeAll, back.sceneObject.GetComponent<Rigidbody>()!.constraints);
            Assert.Equal(board.stack.pieceTemplate.transform.localScale, back.localScale);
            Assert.Equal(board.stack.pieceTemplate.transform.localRotation, back.localRotation);
        }
        Assert.Equal(5 * H, board.stack.transform.localPosition.Y, 3);
    }

    [Fact]
    public void Burst_after_burst_the_pieces_come_back_and_the_pool_grows_only_by_what_a_frame_can_take()
    {
        using var board = new BoardFixture(1, 1);
        int prewarm = board.stack.prewarmPieces;
        var seen = new HashSet<Transform>();
        for (int round = 0; round < 4; round++)
        {
            board.stack.AddPieces(prewarm);
            seen.UnionWith(board.stack.stackList);
            board.stack.ExplodePieces(prewarm, Vector3.UnitX);
            // Long enough for the flung pieces to be back in the pool. A shorter wait would make
            // the next round draw on other pieces, and the count of distinct ones would pass the
            // prewarm size.
            board.host.Run(1.3f);
        }
        Assert.Equal(prewarm, seen.Count);
        // A figure of one tile a second collects at most two in the longest frame.
        Assert.Equal(prewarm + 2, board.stack.piecePool.countAll);
        // Growth ahead of need raises countAll but not countGrown, which rises only when a collect
        // finds no spare piece.
        Assert.Equal(0, board.stack.piecePool.countGrown);
    }

    // Tiles come back, so a stack outgrows any pool sized by its board: that is play, not a developer's mistake.
    // A stack fed faster than its figure (one tile a second) can collect is one: its collects clone, and it says so.
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_stack_taller_than_its_pool_grows_it_ahead_of_its_collects_without_a_word(int perFrame, bool fedPastItsFigure)
    {
        using var board = new BoardFixture(1, 1);
        var warnings = new List<string>();
        // Set once the fixture stands, so the list holds only what is logged while the stack is
        // fed.
        EngineLog.sink = warnings.Add;
        var pool = board.stack.piecePool;
        for (int frame = 0; frame < 80; frame++)
        {
            for (int i = 0; i < perFrame; i++) board.stack.AddPiece();
            board.host.Step();
        }
        Assert.Equal(80 * perFrame, board.stack.tileCount);
        Assert.Equal(fedPastItsFigure, pool.countGrown > 0);
        // One warning for the whole run, however many of the 240 collects had to clone.
        Assert.Equal(fedPastItsFigure ? 1 : 0, warnings.Count);
        // At either pace the frame's step leaves two spare pieces waiting, the most this figure
        // can collect in one long frame.
        Assert.Equal(2, pool.countInactive);
    }

    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(9, 4, 0)]
    public void ExplodingClampsToTheStackAndAlwaysBounces(int count, int pieces, int left)
    {
        using var board = new BoardFixture(1, 1);
        board.stack.AddPieces(pieces);
        board.stack.ExplodePieces(count, Vector3.UnitZ);
        Assert.Equal(left, board.stack.tileCount);
        // Read before any frame runs, so the bounce is started by the call itself, even when the
        // count is 0 and nothing is flung.
        Assert.True(board.stack.moveStackTween1.isTweening);
        board.host.Run(1f);
        Assert.Equal(left * H, board.stack.transform.localPosition.Y, 3);
    }

    [Fact]
    public void ConsumeDrainsOnePieceAtATimeAndNothingFromAnEmptyStackAndTheNextPieceIsTheDrainedOne()
    {
        using var board = new BoardFixture(1, 1);
        board.stack.AddPiece();
        var piece = board.stack.stackList[0];
        board.stack.Consume();
        // The second call meets an empty stack and must change nothing: storeCount stays at 1, so
        // it counts pieces drained and not calls.
        board.stack.Consume();
        Assert.Equal(1, board.stack.storeCount);
        Assert.Equal(0, board.stack.tileCount);
        Assert.Equal(Vector3.Zero, board.stack.transform.localPosition);
        // The drained piece is hidden by the time a frame has passed, and must not be on its way
        // to destruction, since the next AddPiece hands it out again.
        board.host.Step();
        Assert.False(piece.sceneObject.activeInHierarchy);
        Assert.False(piece.sceneObject.isDestroying);
        board.stack.AddPiece();
        Assert.Same(piece, board.stack.stackList[0]);
        Assert.True(piece.sceneObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(500, true, "0/500", "7/500")]
    [InlineData(0, true, "0/0", "7/0")]
    [InlineData(500, false, "0", "7")]
    public void TheLabelCountsAgainstItsTotal(int total, bool showTotal, string atStart, string afterSeven)
    {
        using var board = new BoardFixture(1, 1);
        var go = new SceneObject("Label");
        var label = go.AddComponent<StackAmountLabel>();
        label.label = go.AddComponent<Label>();
        (label.total, label.showTotal) = (total, showTotal);
        // The first frame writes the starting text, so the total and its switch have to be set
        // before it.
        board.host.Step();
        Assert.Equal(atStart, label.label.text);
        label.Set(7);
        Assert.Equal(afterSeven, label.label.text);
    }
}
