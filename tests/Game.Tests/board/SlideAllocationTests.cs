/*
 * Builds a demo board, runs it for 300 frames, then requires 100 further frames to allocate
 * nothing while a player is still moving.
 */
using Stackslide.Engine.Backends.Headless;

public class SlideAllocationTests
{
    [Fact]
    public void SlidingOverCollectedFloorAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var players = SlideDemo.Build(12, 9);
        host.Step(300);

        long allocated = Allocations.OfSteady(() => host.Step(100));

        Assert.Equal(0, allocated);
        Assert.Contains(players, p => p.isMoving);
    }
}
