/*
 * Checks the rotation, spin and smoothing helpers and the link between flow scale and physics
 * step. Rotations are judged by where a vector or the object's forward axis ends up, which avoids
 * comparing quaternions. The timed tests choose a frame length and count frames to reach a known
 * moment of the tween.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

public class GameUtilTweenTests
{
    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    public static TheoryData<Vector3, Vector3, Vector3> QuarterTurns => new()
    {
        { Vector3.UnitY, Vector3.UnitZ, Vector3.UnitZ },
        { Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitY },
        { Vector3.UnitZ, Vector3.UnitX, Vector3.UnitX },
        { Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ },
        { -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX },
        { -Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ },
        { Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitX },
        { Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitX },
        { Vector3.UnitX, Vector3.UnitY, Vector3.UnitY },
        { Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitY },
        // Not an axis: the right axis is used.
        { Vector3.UnitY, new Vector3(0.7f, 0, 0.7f), Vector3.UnitZ },
    };

    /// <summary>
    /// Direction X turns about Y, direction Y about Z and direction Z about X, and a negative
    /// direction turns the other way. A vector lying on the turning axis comes back unchanged, as X
    /// does for direction -Z.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void Rotate90_turns_about_the_axis_the_direction_selects(Vector3 vector, Vector3 direction, Vector3 expected) =>
        Assert.True(Near(expected, vector.Rotate90(direction)), $"{vector.Rotate90(direction)}");

    [Fact]
    public void Spin_makes_whole_turns_in_0_8_s_with_in_out_cubic_and_a_fraction_turns_degrees()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var go = new SceneObject("spinner");
        // 1/180 of a turn is 2 degrees. A whole turn would end facing where it began, so a small
        // fraction is used to make the end visible.
        var d = go.Spin(Vector3.UnitY, 1f / 180f);
        Assert.Equal(0.8f, d.time);
        Assert.Equal(TweenEase.InOutCubic, d.ease);
        // Four frames are 0.4 s, half of the duration, where the symmetrical ease has covered half
        // the angle: 1 degree.
        host.Step(4);
        Assert.True(Near(Vector3.Transform(Vector3.UnitZ, QuaternionUtil.AngleAxis(1f, Vector3.UnitY)), go.transform.forward));
        // Nine frames in all reach 0.9 s, one frame beyond the end, so rounding in the summed
        // frame times can't leave the spin unfinished.
        host.Step(5);
        Assert.True(Near(Vector3.Transform(Vector3.UnitZ, QuaternionUtil.AngleAxis(2f, Vector3.UnitY)), go.transform.forward));
        Assert.False(d.isTweening);
    }

    [Fact]
    public void AutoSpin_is_linear_forever_and_whole_turns_are_seamless()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var go = new SceneObject("spinner");
        var d = go.transform.AutoSpinY(1f);
        // 90 degrees after 0.2 s means one turn takes 0.8 s. Eight more frames add exactly one
        // turn, so the object faces the same way again while the tween goes on.
        host.Step(2);
        Assert.True(Near(Vector3.Transform(Vector3.UnitZ, QuaternionUtil.AngleAxis(90f, Vector3.UnitY)), go.transform.forward));
        host.Step(8);
        Assert.True(Near(Vector3.Transform(Vector3.UnitZ, QuaternionUtil.AngleAxis(90f, Vector3.UnitY)), go.transform.forward));
        Assert.True(d.isTweening);
    }

    /// <summary>
    /// The object starts at the origin facing Z, so looking at a point on the X axis is a quarter
    /// turn, finished after four frames of 0.25 s.
    /// </summary>
    [Fact]
    public void TweenLookAt_turns_to_face_a_point_fixed_at_call_time_in_one_second()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.25f });
        var go = new SceneObject("looker");
        var target = new Vector3(5, 0, 0);
        go.transform.TweenLookAt(target);
        host.Step(4);
        Assert.True(Near(Vector3.UnitX, go.transform.forward));
    }

    [Fact]
    public void Smoothing_steps_move_a_share_of_the_way_clamped_to_all_of_it()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var go = new SceneObject("smooth");
        // A frame runs first so that there is a 0.1 s frame time for the smoothing steps to scale
        // by.
        host.Step();
        // The share is speed times frame time: 2 * 0.1 = 0.2 of 10 units. The speeds of 50 and 100
        // below give shares above 1, which are cut to 1 and land on the target.
        go.transform.LerpPosition(new Vector3(10, 0, 0), 2f);
        Assert.Equal(new Vector3(2, 0, 0), go.transform.position);
        go.transform.LerpScale(new Vector3(3), 50f);
        Assert.Equal(new Vector3(3), go.transform.localScale);
        go.transform.LerpRotation(Vector3.UnitX, 100f);
        Assert.True(Near(Vector3.UnitX, go.transform.forward));
    }

    /// <summary>
    /// The step is 0.02 s times the flow scale, with a floor of 0.0001 s so that a stopped flow
    /// doesn't produce a step of zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.1f, 0.002f)]
    [InlineData(0f, 0.0001f)]
    public void The_physics_step_follows_the_flow_scale(float scale, float step)
    {
        using var host = new HeadlessHost();
        TimeScale.SetFlowScale(scale);
        // Has to follow the scale change, since it derives the step from the flow scale in force
        // when it is called.
        GameUtil.UpdatePhysicsTimeScale();
        Assert.Equal(step, Time.fixedDeltaTime, 6);
    }
}
