/*
 * Checks that swipes, arrow keys and a gamepad stick turn into slides of the player on a 5 by 5
 * board. The swipe and keyboard components steer the same player, and the stick test adds a
 * StickInput that works through the swipe component. The player starts at the centre, (2, 2), so
 * each direction ends at a different edge. Tests feed input, run the host until the player is idle
 * and compare the end position.
 */
using Stackslide.Engine.Core;

public sealed class SteeringTests : IDisposable
{
    private readonly BoardFixture board = new(5, 5, 2, 2);
    private readonly SwipeInput swipe;
    private readonly KeyboardInput keys;

    public SteeringTests()
    {
        var go = new SceneObject("Input");
        // Kept inactive until both components have their player and the keys are assigned, so
        // neither runs half configured.
        go.SetActive(false);
        swipe = go.AddComponent<SwipeInput>();
        swipe.player = board.player;
        keys = go.AddComponent<KeyboardInput>();
        keys.player = board.player;
        keys.up = Key.UpArrow;
        keys.down = Key.DownArrow;
        keys.left = Key.LeftArrow;
        keys.right = Key.RightArrow;
        go.SetActive(true);
        board.player.moveSpeed = 10;
        board.host.Step();
    }

    public void Dispose() => board.Dispose();

    /// <summary>
    /// Up on the screen is +Z on the board: from (2, 2) a swipe of (0, 1) ends at (2, 4), and one
    /// of (1, 0) at (4, 2).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 4f)]
    [InlineData(0f, -1f, 2f, 0f)]
    [InlineData(-1f, 0f, 0f, 2f)]
    [InlineData(1f, 0f, 4f, 2f)]
    public void ASwipeSlidesAlongTheMatchingBoardDirection(float dx, float dy, float endX, float endZ)
    {
        swipe.OnDelta(new Vector2(dx, dy));
        board.RunUntilIdle();
        // Y is set to zero because the height of the figure does not matter here.
        Assert.Equal(new Vector3(endX, 0, endZ), board.position with { Y = 0 });
    }

    [Theory]
    [InlineData(Key.UpArrow, 2f, 4f)]
    [InlineData(Key.DownArrow, 2f, 0f)]
    [InlineData(Key.LeftArrow, 0f, 2f)]
    [InlineData(Key.RightArrow, 4f, 2f)]
    public void AKeySlidesAlongItsBoardDirection(Key key, float endX, float endZ)
    {
        board.host.input.Tap(key);
        board.host.Step();
        board.RunUntilIdle();
        Assert.Equal(new Vector3(endX, 0, endZ), board.position with { Y = 0 });
    }

    // A stick held over, or wobbling without coming back to rest, is one flick: one slide.
    [Fact]
    public void AStickFlickSlidesOnceUntilTheStickRestsAgain()
    {
        new SceneObject("Stick").AddComponent<StickInput>().swipe = swipe;
        var input = board.host.input;
        input.Stick(new Vector2(1, 0));
        // 90 frames are far more than the slide needs, so a held stick that kept firing would have
        // time to do so.
        board.host.Step(90);
        Assert.Equal(new Vector3(4, 0, 2), board.position with { Y = 0 });

        // 0.45 is less of a push but not yet rest, so the upward push that follows still belongs
        // to the first flick and moves nothing.
        input.Stick(new Vector2(0.45f, 0));
        board.host.Step(2);
        input.Stick(new Vector2(0, 0.9f));
        board.host.Step(2);
        board.RunUntilIdle();
        Assert.Equal(new Vector3(4, 0, 2), board.position with { Y = 0 });

        // Back at zero the stick is at rest, which arms it for a new flick.
        input.Stick(Vector2.Zero);
        board.host.Step(2);
        // The larger axis decides: 0.95 up beats 0.1 right, so the player goes from (4, 2) to (4,
        // 4).
        input.Stick(new Vector2(0.1f, 0.95f));
        board.host.Step(2);
        board.RunUntilIdle();
        Assert.Equal(new Vector3(4, 0, 4), board.position with { Y = 0 });
    }

    [Fact]
    public void ASwipeWhileSlidingIsDroppedNotQueued()
    {
        swipe.OnDelta(new Vector2(1, 0));
        board.host.Step();
        swipe.OnDelta(new Vector2(0, 1));
        board.RunUntilIdle();
        // The extra half second would let a queued swipe start; the player must still be at (4, 2)
        // and not on its way to (4, 4).
        board.host.Run(0.5f);
        Assert.Equal(new Vector3(4, 0, 2), board.position with { Y = 0 });
    }

    [Fact]
    public void OfTwoKeysInOneFrameTheEarlierInUpDownLeftRightOrderWins()
    {
        // Left is tapped first in the code, but both keys fall in the same frame, and up is
        // checked before left. The slide ends at (2, 4), not (0, 2).
        board.host.input.Tap(Key.LeftArrow);
        board.host.input.Tap(Key.UpArrow);
        board.host.Step();
        board.RunUntilIdle();
        Assert.Equal(new Vector3(2, 0, 4), board.position with { Y = 0 });
    }

    [Fact]
    public void NothingSteersAfterTheLevelEnds()
    {
        swipe.OnDelta(new Vector2(1, 0));
        // The level ends in mid-slide: the running slide still finishes at (4, 2), but both input
        // components are disabled, so the later swipe and key do nothing.
        EventDispatcher.Dispatch(GameEvent.LevelComplete);
        board.RunUntilIdle();
        swipe.OnDelta(new Vector2(-1, 0));
        board.host.input.Tap(Key.UpArrow);
        board.host.Step(3);
        Assert.False(board.player.isMoving);
        Assert.Equal(new Vector3(4, 0, 2), board.position with { Y = 0 });
        Assert.False(swipe.enabled || keys.enabled);
    }
}
