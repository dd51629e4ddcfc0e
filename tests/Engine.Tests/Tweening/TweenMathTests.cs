/*
 * Checks the smoothing and spring steps as plain calls, with no host. Each takes the velocity by
 * reference and updates it, so a caller passes the same variable on from step to step.
 */
using System.Numerics;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenMathTests
{
    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(5f, -3f, 0.05f)]
    [InlineData(0f, 1f, 0f)]
    public void Smooth_damp_closes_in_without_overshooting(float from, float to, float smoothTime)
    {
        float value = from, velocity = 0f;
        // 600 steps of 1/60 s make 10 seconds, enough to settle; a smooth time of 0 has to work
        // too.
        for (int i = 0; i < 600; i++)
        {
            value = TweenMath.SmoothDamp(value, to, ref velocity, smoothTime, 1f / 60f);
            Assert.True(to > from ? value <= to : value >= to);
        }
        Assert.Equal(to, value, 3);
    }

    [Fact]
    public void Smooth_damp_follows_the_critically_damped_decay()
    {
        float velocity = 0f;
        float value = TweenMath.SmoothDamp(0f, 1f, ref velocity, 0.5f, 0.1f);
        // x is ω dt with ω = 2 / 0.5 = 4, so 0.4; decay is then about 0.670 and the result about
        // 0.062.
        float x = 2f / 0.5f * 0.1f;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // From rest: result = target − change × (1 + ω dt) × decay, with change = −1.
        Assert.Equal(1f - (1f + x) * decay, value, 5);
    }

    [Fact]
    public void Smooth_damp_respects_a_speed_limit()
    {
        Vector3 velocity = Vector3.Zero;
        var p = TweenMath.SmoothDamp(Vector3.Zero, new Vector3(100, 0, 0), ref velocity, 0.1f, 0.1f, maxSpeed: 1f);
        Assert.InRange(p.X, 0f, 0.1f + 1e-4f);
    }

    [Fact]
    public void A_spring_step_accelerates_toward_the_target_less_friction_and_caps_its_speed()
    {
        Vector3 v = new(1, 0, 0);
        var p = TweenMath.Spring(Vector3.Zero, new Vector3(0, 10, 0), ref v, 0.5f, 0.1f, friction: 2f, accelRate: 0.5f);
        // X keeps 1 − 2 × 0.1 = 0.8 of its speed. The position moves by the whole velocity, not by
        // velocity times 0.1.
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), v);
        Assert.Equal(v, p);

        Vector3 capped = Vector3.Zero;
        TweenMath.Spring(Vector3.Zero, new Vector3(1000, 0, 0), ref capped, 0.1f, 0.1f, maxSpeed: 3f);
        Assert.Equal(3f, capped.X);
    }
}
