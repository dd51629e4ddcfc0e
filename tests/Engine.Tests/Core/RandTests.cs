/*
 * Checks the random facade Rand: repeatable sequences from a seed, and the limits of its ranges.
 * Rand draws from the current runtime's generator, so each test instance creates a Runtime first
 * and disposes it afterwards.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public sealed class RandTests : IDisposable
{
    // The generator belongs to a runtime.
    readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        Rand.Seed(42);
        var first = Enumerable.Range(0, 8).Select(_ => Rand.NextUInt()).ToArray();
        Rand.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => Rand.NextUInt()));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Int_ranges_include_the_lower_end_and_exclude_the_upper(int a, int b)
    {
        Rand.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(Rand.Range(a, b));
        // For (-2, 2) the set must be exactly -2, -1, 0 and 1. With 2000 draws over at most four
        // values, missing one is practically impossible, and the fixed seed makes the result
        // repeatable.
        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_int_range_gives_its_lower_end() => Assert.Equal(4, Rand.Range(4, 4));

    [Fact]
    public void Float_ranges_stay_within_both_ends_and_the_disc_within_its_radius()
    {
        Rand.Seed(3);
        for (int i = 0; i < 10000; i++)
        {
            float v = Rand.Range(-1.5f, 2.5f);
            Assert.InRange(v, -1.5f, 2.5f);
            Assert.InRange(Rand.value, 0f, 1f);
            // The small tolerance covers rounding when a point lies on the rim.
            Assert.True(Rand.insideUnitCircle.LengthSquared() <= 1f + 1e-6f);
        }
    }
}
