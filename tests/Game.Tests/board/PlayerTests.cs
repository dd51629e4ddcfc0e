/*
 * Drives a single figure with TryMove and checks how it slides, refuses, shakes and faces. An
 * accepted move collects the tile the figure stands on, carries it tile by tile to the end of the
 * floor and ends in a shake; a blocked one only shakes, and a vector that is no board direction
 * does nothing. Most results are read after the host has run, but those read straight after
 * TryMove must hold within the call. Positions are compared with Y cleared, so height plays no
 * part.
 */
using Stackslide.Engine.Core;

public class PlayerTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ, Back = -Vector3.UnitZ, Left = -Vector3.UnitX, Right = Vector3.UnitX;

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void AFigureSlidesTheWholeRowCollectingEveryTileThenShakesAndRests(float moveSpeed)
    {
        using var board = new BoardFixture(5, 1);
        board.player.moveSpeed = moveSpeed;
        board.player.TryMove(Right);
        Assert.True(board.player.isMoving);

        float frame = board.host.frameDelta;
        float t0 = Time.time;
        // Half of the first step: the figure is between two tiles and holds only the piece from
        // its starting tile.
        board.host.Run(0.5f / moveSpeed);
        float half = Time.time - t0;
        // The slack allows for one frame of travel, as the run may end up to a frame off the half
        // step.
        Assert.Equal(0.5f, board.position.X, 0.05f + frame * moveSpeed);
        Assert.Equal(1, board.stack.tileCount);

        float slid = half + board.RunUntilIdle();
        // Five tiles are four steps, so 4 seconds at speed 1 and 1 second at speed 4, give or take
        // the frames in which the start and the end are noticed.
        Assert.InRange(slid, 4f / moveSpeed - frame, 4f / moveSpeed + 2 * frame);
        Assert.Equal(new Vector3(4, 0, 0), board.position with { Y = 0 });
        Assert.Equal(5, board.stack.tileCount);
        Assert.True(board.player.shakeTween.isTweening);
        Assert.Equal(Right, board.player.lastDir);

        board.host.Run(0.3f);
        Assert.False(board.player.isMoving);
        Assert.True(board.player.shakeTween.isNotTweening);
        Assert.Equal(Quaternion.Identity, board.player.transform.rotation);
    }

    [Theory]
    [InlineData(6f, 13)]
    [InlineData(9f, 19)]
    [InlineData(7.5f, 31)]
    public void ALongSlideKeepsItsSpeedWhateverTheFrameRate(float moveSpeed, int tiles)
    {
        // Steps that are not a whole number of frames long must not each lose the rest of a frame.
        using var board = new BoardFixture(tiles, 1);
        board.player.moveSpeed = moveSpeed;
        board.player.TryMove(Right);

        float slid = board.RunUntilIdle();

        // 31 tiles at 7.5 a second are 30 steps in 4 seconds. Losing even half a frame at each
        // step would add 15 frames, far past the two allowed.
        float expected = (tiles - 1) / moveSpeed;
        Assert.InRange(slid, expected - board.host.frameDelta, expected + 2 * board.host.frameDelta);
        Assert.Equal(tiles - 1, board.position.X, 3);
    }

    /// <summary>
    /// Pairs a direction with up crossed by it, the axis a figure tips about when it bumps that
    /// way. The test takes the absolute value of the dot product, so the sign of the axis does not
    /// matter.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Refusals => new()
    {
        { Forward, Right },
        { Back, -Right },
        { Left, Forward },
        { Right, Back },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABlockedMoveShakesTheRootAboutTheAxisSquareToIt(Vector3 direction, Vector3 axis)
    {
        // A board of one tile blocks all four directions.
        using var board = new BoardFixture(1, 1);
        board.player.TryMove(direction);
        Assert.False(board.player.isMoving);
        board.host.Run(0.05f);

        var rotation = board.player.transform.rotation;
        // The vector part of a rotation lies along its axis, and w is the cosine of half its
        // angle: 2 degrees gives a w of about 0.99985. Min keeps a w rounded above 1 from turning
        // Acos into NaN.
        var turnedAxis = Vector3.Normalize(new Vector3(rotation.X, rotation.Y, rotation.Z));
        float degrees = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(rotation.W))) * 180 / MathF.PI;
        Assert.InRange(degrees, 0.5f, 2.01f);
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(turnedAxis, axis)), 3);
        Assert.Equal(Vector3.Zero, board.position with { Y = 0 });
    }

    /// <summary>
    /// The top row is the far one, so a human at top left is blocked forward and left, and one at
    /// bottom right is blocked right and back.
    /// </summary>
    public static TheoryData<string, Vector3> FirstBumps => new()
    {
        { "H..\n...\n..2", Forward },
        { "H..\n...\n..2", Left },
        { "2..\n...\n..H", Right },
        { "2..\n...\n..H", Back },
    };

    /// <summary>The very first move of a level, refused at the edge while the figure collects the tile it stands on: the stack lifts it and the bump tips it, and neither turns it.</summary>
    [Theory]
    [MemberData(nameof(FirstBumps))]
    public void AFirstMoveRefusedAtTheEdgeKeepsTheFigureFacingTheWayItFaced(string rows, Vector3 direction)
    {
        using var level = new LevelFixture(rows, "rivals.AIController.decisionDelayRange = 100, 100");
        level.host.Step(3);
        var human = level.human;
        // Taken relative to the parent, so the tipping of the root during the bump does not count
        // as a turn.
        var facing = human.visual.localRotation;
        LevelManager.LevelStart();
        human.TryMove(direction);
        Assert.False(human.isMoving);
        Assert.Equal(1, human.stack.tileCount);

        float widest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            level.host.Step();
            // Keeps the largest angle of the 60 frames, which catches a turn that comes and goes
            // again.
            widest = MathF.Max(widest, 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(facing, human.visual.localRotation)))) * 180 / MathF.PI);
        }
        // The nearest float below 1 already gives about 0.04 degrees, so this passes only if the
        // dot product reaches 1 in each frame.
        Assert.True(widest < 0.01f, $"the figure turned by up to {widest}°");
    }

    [Fact]
    public void ASidewaysRefusalKeepsTheFacingAndTheStack()
    {
        using var board = new BoardFixture(5, 1);
        board.player.moveSpeed = 5;
        board.player.TryMove(Right);
        board.RunUntilIdle();
        // Lets the shake of the arrival die out. Otherwise the facing would be read while tilted,
        // and the shake asserted at the end could be the old one.
        board.host.Run(0.3f);
        var facing = board.player.visual.rotation;
        var at = board.position;

        board.player.TryMove(Forward);
        Assert.False(board.player.isMoving);
        Assert.Equal(Right, board.player.lastDir);
        Assert.Equal(facing, board.player.visual.rotation);
        Assert.Equal(at, board.position);
        Assert.Equal(5, board.stack.tileCount);
        Assert.True(board.player.shakeTween.isTweening);
    }

    [Fact]
    public void TheVisualFacesTheWayTravelled()
    {
        using var board = new BoardFixture(3, 3, 1, 1);
        board.player.TryMove(Left);
        Assert.Equal(Left.X, board.player.visual.forward.X, 4);
        Assert.Equal(0f, board.player.visual.forward.Z, 4);
    }

    [Fact]
    public void SlidingBackOverCollectedTilesGoesToTheEndWithoutNewPieces()
    {
        using var board = new BoardFixture(5, 1);
        board.player.moveSpeed = 5;
        board.player.TryMove(Right);
        board.RunUntilIdle();
        board.player.TryMove(Left);
        board.RunUntilIdle();
        Assert.Equal(0f, board.position.X, 4);
        Assert.Equal(5, board.stack.tileCount);
    }

    [Theory]
    [InlineData(0.7f, 0.7f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    public void AVectorThatIsNoBoardDirectionIsRefusedOutright(float x, float y, float z)
    {
        // Starts in the middle, where all four neighbours exist, so only the vector itself can be
        // the reason for the refusal.
        using var board = new BoardFixture(3, 3, 1, 1);
        board.player.TryMove(new Vector3(x, y, z));
        board.host.Step();
        Assert.False(board.player.isMoving);
        // Unlike a move blocked by the edge, this one starts no shake and leaves the starting tile
        // uncollected.
        Assert.True(board.player.shakeTween.isNotTweening);
        Assert.Equal(0, board.stack.tileCount);
        Assert.Equal(Vector3.Zero, board.player.lastDir);
    }

    [Fact]
    public void AMoveDuringAShakeEndsTheShakeFirst()
    {
        using var board = new BoardFixture(2, 1);
        board.player.TryMove(Left);
        board.host.Run(0.05f);
        Assert.NotEqual(Quaternion.Identity, board.player.transform.rotation);

        board.player.TryMove(Right);
        // No frame runs between the move and these checks: TryMove itself must stop the shake and
        // set the root upright, or the slide would start tilted.
        Assert.True(board.player.shakeTween.isNotTweening);
        Assert.Equal(Quaternion.Identity, board.player.transform.rotation);
        Assert.True(board.player.isMoving);
    }

    [Fact]
    public void TheFigureWobblesAtTheEndOfEachStep()
    {
        // Two tiles make a slide of one step, so the end of the step is also the end of the slide.
        using var board = new BoardFixture(2, 1);
        board.player.moveSpeed = 5;
        board.player.TryMove(Right);
        board.RunUntilIdle();
        Assert.Equal(FigureAnimations.Wobbling, board.player.animator.currentState);
        Assert.Equal(new Vector3(1, 0, 0), board.player.lastTilePos with { Y = 0 });
    }
}
