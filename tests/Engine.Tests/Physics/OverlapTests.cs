/*
 * Checks sphere overlap queries against a row of boxes and a ball. The queries run right after the
 * scene is built, without a Step, and fill an array the caller owns, returning how many entries
 * are valid.
 */
using Stackslide.Engine.Backends.Headless;
using static Stackslide.Engine.Tests.Physics.Scenery;

namespace Stackslide.Engine.Tests.Physics;
using Stackslide.Engine.Physics;

public class OverlapTests
{
    // A row of unit boxes at x = 0..4 on layer 1, and a ball at x = 2 on layer 2.
    static void BuildRow()
    {
        for (int x = 0; x < 5; x++) Box($"b{x}", new Vector3(x, 0, 0), layer: 1);
        Ball("ball", new Vector3(2, 1.5f, 0), radius: 0.5f, layer: 2);
    }

    /// <summary>
    /// Around (2, 1) a radius of 0.6 reaches b2, whose top is 0.5 away, but not b1, whose nearest
    /// corner is about 0.71 away. With room for two, any two of the three touching boxes will do.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0.2f, 8, Physics.AllLayers, "b2")]
    [InlineData(2f, 0f, 0.6f, 8, Physics.AllLayers, "b1,b2,b3")]
    [InlineData(2f, 1f, 0.6f, 8, Physics.AllLayers, "b2,ball")]
    [InlineData(2f, 1f, 0.6f, 8, 1 << 2, "ball")]
    [InlineData(2f, 0f, 0.6f, 2, Physics.AllLayers, "2 of b1,b2,b3")]
    // Inside the corner boxes' bounds, but 0.56 from the nearest corner: nothing.
    [InlineData(5.9f, 0.9f, 0.55f, 8, Physics.AllLayers, "")]
    public void A_sphere_finds_the_colliders_it_touches(float x, float y, float radius, int capacity, int mask, string expected)
    {
        using var host = new HeadlessHost();
        BuildRow();
        Box("corner", new Vector3(5.5f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var found = new Collider[capacity];

        int count = Physics.OverlapSphereNonAlloc(new Vector3(x, y, 0), radius, found, mask);

        // Entries past count are unused, and the order of the results is not promised, so names
        // are sorted before comparing.
        var names = found.Take(count).Select(c => c.name).OrderBy(n => n).ToArray();
        if (expected.StartsWith("2 of "))
        {
            Assert.Equal(2, count);
            Assert.Subset(expected[5..].Split(',').ToHashSet(), names.ToHashSet());
        }
        else Assert.Equal(expected, string.Join(",", names));
    }

    [Fact]
    public void Overlapping_allocates_nothing()
    {
        using var host = new HeadlessHost();
        BuildRow();
        var found = new Collider[4];
        int total = 0;

        long allocated = Allocations.OfSteady(() =>
        {
            // Starts again from zero so that the sum fits one run, however often the measurement
            // repeats it: 100 queries meeting three boxes give 300.
            total = 0;
            for (int i = 0; i < 100; i++) total += Physics.OverlapSphereNonAlloc(new Vector3(2, 0, 0), 0.6f, found);
        });

        Assert.Equal(300, total);
        Assert.Equal(0, allocated);
    }
}
