using Stackslide.Engine.Backends.Headless;

public class LevelPlayAllocationTests
{
    [Fact]
    public void AWarmLevelAllocatesNothingWhileTilesAreCollectedDrainedAndPopBack()
    {
        using var host = new HeadlessHost();
        var view = LevelPlay.Build(16, 9);
        var figures = LevelPlay.Figures(view);
        // Long enough for the stacks to reach their drain and for the pools and lists of play to reach their size.
        host.Step(1800);
        int drained = figures.Sum(f => f.stack.storeCount);
        int popped = 0;
        void Round()
        {
            for (int frame = 0; frame < 60; frame++)
            {
                int hidden = CountHidden(view);
                host.Step();
                // More shown after a frame than before it: some tile came back.
                if (CountHidden(view) < hidden) popped++;
            }
        }

        Assert.Equal(0, Allocations.OfSteady(Round));
        Assert.True(figures.Sum(f => f.stack.storeCount) > drained, "stacks were drained while measured");
        Assert.True(popped > 0, "collected tiles popped back while measured");
        Assert.Contains(figures, f => f.stack.tileCount > 0);
    }

    static int CountHidden(LevelBoardView view)
    {
        int hidden = 0;
        foreach (var tile in view.tiles)
            if (tile is { notCollected: false }) hidden++;
        return hidden;
    }
}
