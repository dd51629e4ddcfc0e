/*
 * Tests a bag that hands out its items in random order, each once per cycle, before any comes
 * again. The tests draw whole cycles and sort them, so the results do not depend on the order
 * drawn. They also cover changing the bag in mid-cycle, an empty bag and draws that must avoid a
 * given item.
 */
using Stackslide.Engine.Core;
public sealed class ShuffleBagTests : IDisposable
{
    // The bag draws from the runtime's generator.
    readonly Runtime runtime = new(new RuntimeOptions { seed = 11 });

    /// <summary>
    /// xUnit creates the class anew for each test case and disposes it afterwards, so each case
    /// gets its own runtime with the same seed.
    /// </summary>
    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(5, 4)]
    public void EveryCycleHandsOutEachItemOnce(int items, int cycles)
    {
        var bag = new ShuffleBag<int>(Enumerable.Range(1, items).ToArray());
        for (int c = 0; c < cycles; c++)
        {
            // The query is lazy: the draws happen while the assertion reads it, so reading it a
            // second time would draw again.
            var drawn = Enumerable.Range(0, items).Select(_ => bag.Next()).OrderBy(x => x);
            Assert.Equal(Enumerable.Range(1, items), drawn);
        }
    }

    [Fact]
    public void AddInTheMiddleOfACycleStartsANewCycleOverAllItems()
    {
        var bag = new ShuffleBag<int>(new[] { 1, 2, 3, 4, 5 });
        bag.Next();
        bag.Next();
        bag.Add(6);
        // Two of the first five items are already out. Six draws giving all six items show that
        // Add put those two back in play.
        var drawn = Enumerable.Range(0, 6).Select(_ => bag.Next()).OrderBy(x => x);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, drawn);
    }

    [Fact]
    public void EmptyBagGivesTheDefaultUntilAnItemIsAdded()
    {
        var bag = new ShuffleBag<string>();
        Assert.Null(bag.Next());
        Assert.Equal(-1, bag.cursor);
        bag.Add("a");
        Assert.Equal("a", bag.Next());
        bag.Clear();
        Assert.Null(bag.Next());
    }

    [Fact]
    public void DrawsRearrangeTheItemsInPlace()
    {
        var bag = new ShuffleBag<int>(new[] { 1, 2, 3, 4 });
        int first = bag.Next();
        Assert.Equal(2, bag.cursor);
        // A draw swaps the chosen item to the end of the part still undrawn and moves the cursor
        // below it. The first of four draws therefore leaves the item at index 3 and the cursor at
        // 2.
        Assert.Equal(first, bag[3]);
        Assert.Equal(new[] { 1, 2, 3, 4 }, bag.OrderBy(x => x));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void AvoidingTheLastDrawKeepsTheCyclesAndNeverRepeats(int items)
    {
        var bag = new ShuffleBag<int>(Enumerable.Range(1, items).ToArray());
        // Starts as if the highest item had just been drawn. With two items the draws must then
        // run 1, 2, 1, 2, which avoids repeats and still completes each cycle.
        int last = items;
        var drawn = new List<int>();
        for (int i = 0; i < 30 * items; i++)
        {
            int next = bag.Next(last);
            Assert.NotEqual(last, next);
            drawn.Add(last = next);
        }
        for (int c = 0; c < 30; c++)
            Assert.Equal(Enumerable.Range(1, items), drawn.Skip(c * items).Take(items).OrderBy(x => x));
    }
}
