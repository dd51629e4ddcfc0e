/*
 * Checks what happens when two tweens drive the same property of one object. Under Replace the
 * newer one ends the older without its completion; under Add both run and their changes are
 * summed. The rule is set on each tween after it is created, and a kind of tween that cannot add
 * throws at that point.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenOverlapTests
{
    /// <summary>A cube at the origin; one tween toward x = 4, and a newer one, half a second on, toward y = 2.</summary>
    [Theory]
    [InlineData(TweenOverlap.Replace, 0f, 2f, false)]
    [InlineData(TweenOverlap.Add, 4f, 2f, true)]
    public void The_newer_of_two_tweens_on_one_position_replaces_the_older_or_adds_to_it(TweenOverlap rule, float x, float y, bool olderCompletes)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        bool completed = false;
        var older = engine.Move(cube, new Vector3(4, 0, 0), 1f).setOverlap(rule).setOnComplete(() => completed = true);
        host.Run(0.5f);
        var halfway = cube.position;
        // The goal's X is where the cube already is, so under Add this tween contributes no X of
        // its own and the older one can still carry the cube to 4.
        engine.Move(cube, new Vector3(halfway.X, 2, 0), 1f).setOverlap(rule);
        host.Step();
        Assert.Equal(rule == TweenOverlap.Replace, !older.isTweening);
        host.Run(1.5f);
        // Under Replace the cube stays at the X it had when the newer tween took over, a value
        // known only at run time.
        Assert.Equal(rule == TweenOverlap.Replace ? halfway.X : x, cube.position.X, 4);
        Assert.Equal(y, cube.position.Y, 4);
        Assert.Equal(olderCompletes, completed);
    }

    [Fact]
    public void Additive_scales_sum_and_a_kind_that_cannot_add_is_refused_by_name()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        // Each tween adds its own change to a scale of 1: one brings +1 on X, the other +2 on Y,
        // over different durations.
        engine.Scale(cube, new Vector3(2, 1, 1), 0.5f).setOverlap(TweenOverlap.Add);
        engine.Scale(cube, new Vector3(1, 3, 1), 0.8f).setOverlap(TweenOverlap.Add);
        host.Run(1f);
        // Added a step at a time, the sum is the goal to within rounding.
        Assert.True(Vector3.Distance(new Vector3(2, 3, 1), cube.localScale) < 1e-5f, $"{cube.localScale}");

        var error = Assert.Throws<ArgumentException>(() => engine.MoveX(cube, 1f, 1f).setOverlap(TweenOverlap.Add));
        Assert.Contains("(MoveX) on 'cube'", error.Message);
    }
}
