/*
 * Runs tweens that move, turn, scale or recolour something and compares the result with values
 * worked out by hand. Most tests take a host from `Host`, start a tween through the static
 * `Tweens` calls, step a few frames and read the transform or colour back. `Swatch` stands as a
 * colour target that is no scene object, and `Vec3Tolerance` allows for rounding after rotations.
 * The Bezier tests also use `BezierPath` directly, without a host.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Paths;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

/// <summary>Tweens that write transforms and colours.</summary>
public class TweenMotionTests
{
    /// <summary>
    /// An eighth of a second is an exact binary fraction, so the times add up without rounding and
    /// many results can be compared exactly.
    /// </summary>
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.125f });

    sealed class Swatch : IColorTarget
    {
        public Color color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
    }

    [Fact]
    public void A_move_starts_from_where_the_object_is_when_its_delay_ends()
    {
        using var host = Host();
        var go = new SceneObject("mover");
        Tweens.Move(go.transform, new Vector3(4, 0, 0), 0.5f).setDelay(0.25f);
        host.Step(1);
        // Placed during the delay, after the tween was created: a start position read at creation
        // would miss it.
        go.transform.position = new Vector3(0, 0, 2);
        host.Step(2);
        // Three frames make 0.375 s, which is 0.125 s past the delay and a quarter of the move.
        // From (0, 0, 2) toward (4, 0, 0) that gives x = 1 and z = 1.5.
        Assert.Equal(new Vector3(1, 0, 1.5f), go.transform.position);
        host.Step(3);
        Assert.Equal(new Vector3(4, 0, 0), go.transform.position);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_others()
    {
        using var host = Host();
        var go = new SceneObject("mover");
        go.transform.SetParent(new SceneObject("parent").transform);
        // The parent's offset separates the two spaces: the local x must stay 0 while the world x
        // reads 10. Both tweens write the same position each frame, so either would undo the other
        // if it wrote more than its own axis.
        go.transform.parent!.position = new Vector3(10, 0, 0);
        Tweens.MoveLocalY(go.transform, 2f, 0.25f);
        Tweens.MoveZ(go.transform, 3f, 0.25f);
        host.Step(2);
        Assert.Equal(new Vector3(0, 2, 3), go.transform.localPosition);
        Assert.Equal(new Vector3(10, 2, 3), go.transform.position);
    }

    [Fact]
    public void Rotate_around_local_turns_about_the_object_s_own_axis_and_repeats_from_its_first_rotation()
    {
        using var host = Host();
        var go = new SceneObject("spinner");
        go.transform.localRotation = QuaternionUtil.AngleAxis(90f, Vector3.UnitZ);
        var start = go.transform.localRotation;
        Tweens.RotateAroundLocal(go.transform, Vector3.UnitX, 90f, 0.25f).setRepeat(-1);

        host.Step(2);
        // The object's own X axis points along world +Y after the first turn; rotating about it keeps it there.
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, go.transform.rotation), new Vec3Tolerance());
        // The turn stands on the right of the product, so it applies in the object's own axes.
        var expected = start * QuaternionUtil.AngleAxis(90f, Vector3.UnitX);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, go.transform.localRotation)) > 0.9999f);
        host.Step(1);
        // One turn takes two frames, so the third is halfway through the repeat: 45 degrees from
        // the first rotation, not 135.
        Assert.True(MathF.Abs(Quaternion.Dot(start * QuaternionUtil.AngleAxis(45f, Vector3.UnitX), go.transform.localRotation)) > 0.9999f);
    }

    [Fact]
    public void A_Bezier_path_is_travelled_at_uniform_speed()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var go = new SceneObject("rider");
        // A straight segment whose controls bunch near the start: by parameter it would race, then crawl.
        Vector3[] points = [Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0.1f, 0, 0), new Vector3(10, 0, 0)];
        Tweens.MoveBezier(go.transform, points, 1f);
        var xs = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            xs.Add(go.transform.position.X);
        }
        // Ten units in ten frames is one unit a frame, so step i ends at x = i + 1, compared to
        // one decimal.
        for (int i = 0; i < 10; i++) Assert.Equal(i + 1f, xs[i], 1);
    }

    [Fact]
    public void A_Bezier_path_keeps_its_own_points_and_has_none_before_it_is_set()
    {
        var path = new BezierPath();
        Assert.Throws<InvalidOperationException>(() => path.PointAt(0.5f));
        Vector3[] points = [Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, 0, 0), new Vector3(3, 0, 0)];
        path.Set(points);
        // Changed after `Set`: a path that kept the caller's array would now end at 30 and not 3.
        points[3] = new Vector3(30, 0, 0);
        Assert.Equal(3f, path.PointAt(1f).X, 4);
        // The controls at 2 and 1 cross over, but x never turns back along the curve, so its
        // length is the plain distance of 3.
        Assert.Equal(3f, path.length, 2);
    }

    [Fact]
    public void A_Bezier_path_needs_groups_of_four_points_and_gives_its_slot_back_when_refused()
    {
        using var host = Host();
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 1));
        var go = new SceneObject("rider");
        Assert.Throws<ArgumentException>(() => engine.MoveBezier(go.transform, [Vector3.Zero, Vector3.One], 1f));
        host.Step();
        // The engine has one slot, so this start succeeds only if the refused path gave it back.
        Assert.True(engine.Value(null, 0f, 1f, 1f).isTweening);
    }

    [Fact]
    public void Colour_alpha_fades_from_the_current_alpha_and_keeps_the_channels()
    {
        using var host = Host();
        var swatch = new Swatch();
        Tweens.ColorAlpha(null, swatch, 0f, 0.5f);
        // Two frames are half of the 0.5 s, so alpha goes from 1 to 0.5 on its way to 0.
        host.Step(2);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), swatch.color);
    }

    [Fact]
    public void Colour_value_tweens_hand_over_all_four_channels()
    {
        using var host = Host();
        var got = new List<Color>();
        Tweens.Value(null, new Color(0, 0, 0, 0), new Color(1, 0.5f, 0.25f, 1), 0.25f).setOnUpdate(got.Add);
        host.Step(1);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), got[0]);
    }

    [Fact]
    public void A_damped_follow_chases_its_target_until_cancelled_and_reports_the_distance_left()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 1f / 60f });
        var follower = new SceneObject("follower");
        var target = new SceneObject("target");
        target.transform.position = new Vector3(0, 0, 10);
        var distances = new List<float>();
        var d = Tweens.FollowDamp(follower.transform, target.transform, 0.3f).setOnUpdate(distances.Add);
        host.Step(120);
        // Pairs each reported distance with the next one; none may be larger than the one before.
        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second <= p.First));
        Assert.True(distances[^1] < 0.01f);
        Assert.True(follower.transform.position.Z <= 10f);
        // Two seconds on, the follower is within 0.01 of the target and its tween still runs.
        // Arrival does not end a follow; the destruction of its target below does.
        Assert.True(d.isTweening);
        Objects.Destroy(target);
        host.Step(2);
        Assert.False(d.isTweening);
    }

    sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
