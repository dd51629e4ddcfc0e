/*
 * Compares the engine's single-precision easing with reference curves held in a table of
 * double-precision functions. The table feeds both the point-by-point comparison and the search
 * for jumps, and a separate test keeps its keys in line with the enum. Shake and Punch end at 0
 * instead of 1, so they stay out of the table and have tests of their own.
 */
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is tested without a change here, but it then
    /// needs an entry in penner or the lookup throws.
    /// </summary>
    public static TheoryData<TweenEase> Arriving =>
        new(Enum.GetValues<TweenEase>().Where(e => e is not (TweenEase.Shake or TweenEase.Punch)));

    [Theory]
    [MemberData(nameof(Arriving))]
    public void Every_ease_starts_at_0_and_arrives_at_1_without_jumping(TweenEase ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // A jump, at a seam of a piecewise curve or anywhere else, leaves the classic curve near it.
        var strays = Enumerable.Range(1, 199).Select(i => i / 200f)
            .Where(t => Math.Abs(penner[ease](t) - Easing.Evaluate(ease, t)) > 1e-4).ToList();
        Assert.Empty(strays);
    }

    // The classic Penner equations with start 0, change 1 and duration 1, in double precision.
    static readonly Dictionary<TweenEase, Func<double, double>> penner = new()
    {
        [TweenEase.Linear] = t => t,
        [TweenEase.InQuad] = t => t * t,
        [TweenEase.OutQuad] = t => -t * (t - 2),
        [TweenEase.InOutQuad] = t => (t *= 2) < 1 ? 0.5 * t * t : -0.5 * ((t - 1) * (t - 3) - 1),
        [TweenEase.InCubic] = t => t * t * t,
        [TweenEase.OutCubic] = t => (t -= 1) * t * t + 1,
        [TweenEase.InOutCubic] = t => (t *= 2) < 1 ? 0.5 * t * t * t : 0.5 * ((t -= 2) * t * t + 2),
        [TweenEase.InQuart] = t => t * t * t * t,
        [TweenEase.OutQuart] = t => -((t -= 1) * t * t * t - 1),
        [TweenEase.InOutQuart] = t => (t *= 2) < 1 ? 0.5 * t * t * t * t : -0.5 * ((t -= 2) * t * t * t - 2),
        [TweenEase.InQuint] = t => t * t * t * t * t,
        [TweenEase.OutQuint] = t => (t -= 1) * t * t * t * t + 1,
        [TweenEase.InOutQuint] = t => (t *= 2) < 1 ? 0.5 * t * t * t * t * t : 0.5 * ((t -= 2) * t * t * t * t + 2),
        [TweenEase.InSine] = t => -Math.Cos(t * (Math.PI / 2)) + 1,
        [TweenEase.OutSine] = t => Math.Sin(t * (Math.PI / 2)),
        [TweenEase.InOutSine] = t => -0.5 * (Math.Cos(Math.PI * t) - 1),
        [TweenEase.InExpo] = t => t == 0 ? 0 : Math.Pow(2, 10 * (t - 1)),
        [TweenEase.OutExpo] = t => t == 1 ? 1 : -Math.Pow(2, -10 * t) + 1,
        [TweenEase.InOutExpo] = t => t == 0 ? 0 : t == 1 ? 1
            : (t *= 2) < 1 ? 0.5 * Math.Pow(2, 10 * (t - 1)) : 0.5 * (-Math.Pow(2, -10 * (t - 1)) + 2),
        [TweenEase.InCirc] = t => -(Math.Sqrt(1 - t * t) - 1),
        [TweenEase.OutCirc] = t => Math.Sqrt(1 - (t -= 1) * t),
        [TweenEase.InOutCirc] = t => (t *= 2) < 1 ? -0.5 * (Math.Sqrt(1 - t * t) - 1) : 0.5 * (Math.Sqrt(1 - (t -= 2) * t) + 1),
        [TweenEase.OutBounce] = PennerOutBounce,
        [TweenEase.InBounce] = t => 1 - PennerOutBounce(1 - t),
        [TweenEase.InOutBounce] = t => t < 0.5 ? (1 - PennerOutBounce(1 - t * 2)) * 0.5 : PennerOutBounce(t * 2 - 1) * 0.5 + 0.5,
        [TweenEase.InBack] = t => t * t * ((1.70158 + 1) * t - 1.70158),
        [TweenEase.OutBack] = t => (t -= 1) * t * ((1.70158 + 1) * t + 1.70158) + 1,
        [TweenEase.InOutBack] = t =>
        {
            // The wider overshoot, about 2.595, makes up for each half having only half the range.
            double s = 1.70158 * 1.525;
            // The test doubles t in place, so both branches see the doubled value. For t = 0.75 it
            // becomes 1.5, then -0.5 after the subtraction, and the result is about 1.0997, past
            // the target before it settles.
            return (t *= 2) < 1 ? 0.5 * (t * t * ((s + 1) * t - s)) : 0.5 * ((t -= 2) * t * ((s + 1) * t + s) + 2);
        },
        [TweenEase.InElastic] = t =>
        {
            // The ends are returned exactly, because the formula misses at the start: at t = 0 it
            // gives about -0.0005.
            if (t == 0 || t == 1) return t;
            // A quarter period of shift puts the sine at -1 when the shifted time is 0, which
            // makes the curve land on 1.
            double p = 0.3, s = p / 4;
            return -(Math.Pow(2, 10 * (t -= 1)) * Math.Sin((t - s) * (2 * Math.PI) / p));
        },
        [TweenEase.OutElastic] = t =>
        {
            // Here it is the far end that the formula misses: at t = 1 it gives about 1.0005.
            if (t == 0 || t == 1) return t;
            double p = 0.3, s = p / 4;
            return Math.Pow(2, -10 * t) * Math.Sin((t - s) * (2 * Math.PI) / p) + 1;
        },
        [TweenEase.InOutElastic] = t =>
        {
            if (t == 0) return 0;
            // Doubles t for the lines below as well, so 2 stands for the end and 1 for the middle,
            // where the second half starts at -0.5 + 1 = 0.5.
            if ((t *= 2) == 2) return 1;
            double p = 0.3 * 1.5, s = p / 4;
            if (t < 1) return -0.5 * (Math.Pow(2, 10 * (t -= 1)) * Math.Sin((t - s) * (2 * Math.PI) / p));
            return Math.Pow(2, -10 * (t -= 1)) * Math.Sin((t - s) * (2 * Math.PI) / p) * 0.5 + 1;
        },
    };

    /// <summary>
    /// Four parabolas of the same steepness, the later ones shifted to their own lowest point. The
    /// assignment inside the product runs before the last factor is read, so both factors use the
    /// shifted t. The pieces meet at 1: at t = 1 / 2.75 the first gives 7.5625 / 2.75² = 1, and the
    /// second 0.25 + 0.75.
    /// </summary>
    static double PennerOutBounce(double t)
    {
        if (t < 1 / 2.75) return 7.5625 * t * t;
        if (t < 2 / 2.75) return 7.5625 * (t -= 1.5 / 2.75) * t + 0.75;
        if (t < 2.5 / 2.75) return 7.5625 * (t -= 2.25 / 2.75) * t + 0.9375;
        return 7.5625 * (t -= 2.625 / 2.75) * t + 0.984375;
    }

    /// <summary>
    /// Pairs each curve in the table with the same sample times, which crowd round 0.5, where the
    /// in-out curves change halves.
    /// </summary>
    public static TheoryData<TweenEase, float> PennerPoints()
    {
        var data = new TheoryData<TweenEase, float>();
        foreach (var ease in penner.Keys)
            foreach (float t in new[] { 0f, 0.1f, 0.25f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.75f, 0.9f, 1f })
                data.Add(ease, t);
        return data;
    }

    /// <summary>
    /// PennerPoints goes through the table's keys only, so an ease without an entry would be left
    /// out there unnoticed; this test makes the gap fail.
    /// </summary>
    [Fact]
    public void Every_ease_but_shake_and_punch_has_a_reference_curve() =>
        Assert.Equal(Enum.GetValues<TweenEase>().Except([TweenEase.Shake, TweenEase.Punch]).Order(), penner.Keys.Order());

    [Theory]
    [MemberData(nameof(PennerPoints))]
    public void Every_ease_follows_the_classic_curve(TweenEase ease, float t) =>
        Assert.Equal(penner[ease](t), Easing.Evaluate(ease, t), 1e-4);

    /// <summary>
    /// The table knows only the standard overshoot, so the formula is repeated here with 1.70158
    /// scaled by the argument. For overshoot 1 and t = 0.8, u is -0.2 and the result about 1.046.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(1f, 0.8f)]
    [InlineData(2.5f, 0.6f)]
    public void Back_out_follows_the_overshoot_formula(float overshoot, float t)
    {
        float u = t - 1f, s = 1.70158f * overshoot;
        Assert.Equal(u * u * ((s + 1f) * u + s) + 1f, Easing.Evaluate(TweenEase.OutBack, t, overshoot), 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.125f, 0.5f)]
    public void Shake_rests_flat_at_its_keys_and_ends_where_it_began(float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(TweenEase.Shake, t), 5);
        // Only the two peaks get the slope check, a central difference over 2e-4. At t = 0 or 1
        // one of its samples would fall outside the range of 0 to 1.
        if (expected is 1f or -1f)
        {
            float slope = (Easing.Evaluate(TweenEase.Shake, t + 1e-4f) - Easing.Evaluate(TweenEase.Shake, t - 1e-4f)) / 2e-4f;
            Assert.Equal(0f, slope, 2);
        }
    }

    [Fact]
    public void Punch_kicks_to_full_size_first_and_settles_back_at_zero()
    {
        // Samples in steps of 0.01 may miss the exact top, hence the tolerance of two decimals;
        // the end value below must be exactly 0.
        float peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(TweenEase.Punch, i / 100f));
        Assert.Equal(1f, peak, 2);
        Assert.Equal(0f, Easing.Evaluate(TweenEase.Punch, 1f));
    }
}
