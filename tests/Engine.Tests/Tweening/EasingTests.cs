using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<TweenEase> Arriving =>
        new(Enum.GetValues<TweenEase>().Where(e => e is not (TweenEase.Shake or TweenEase.Punch)));

    [Theory]
    [MemberData(nameof(Arriving))]
    public void Every_ease_starts_at_0_and_arrives_at_1_without_jumping(TweenEase ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = Easing.Evaluate(ease, i / 200f);
            Assert.True(MathF.Abs(v - previous) < 0.2f, $"{ease} jumps at t={i / 200f}");
            previous = v;
        }
    }

    [Theory]
    [InlineData(TweenEase.InOutQuad, 0.5f, 0.5f)]
    [InlineData(TweenEase.OutCubic, 0.5f, 0.875f)]
    [InlineData(TweenEase.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(TweenEase.InQuint, 0.5f, 0.03125f)]
    [InlineData(TweenEase.OutSine, 1f / 3f, 0.5f)]
    [InlineData(TweenEase.InExpo, 0.9f, 0.5f)]
    [InlineData(TweenEase.OutBounce, 0.5f, 0.765625f)]
    public void Standard_curves_pass_through_known_points(TweenEase ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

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
        if (expected is 1f or -1f)
        {
            float slope = (Easing.Evaluate(TweenEase.Shake, t + 1e-4f) - Easing.Evaluate(TweenEase.Shake, t - 1e-4f)) / 2e-4f;
            Assert.Equal(0f, slope, 2);
        }
    }

    [Fact]
    public void Punch_kicks_to_full_size_first_and_settles_back_at_zero()
    {
        float peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(TweenEase.Punch, i / 100f));
        Assert.Equal(1f, peak, 2);
        Assert.Equal(0f, Easing.Evaluate(TweenEase.Punch, 1f));
    }
}
