/*
 * Tests tweens of shape parameters by running a headless host in fixed frames and reading the
 * shape back. A table of disc cases checks the halfway and final values, and a second test runs
 * the tweens of several shapes side by side. The remaining tests cover tweens that are cut short,
 * by cancelling or by destroying the shape, and an ease that goes beyond its goal. NewHost must
 * come before the shapes in each test, since the host is what plays their tweens.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Shapes;
using Stackslide.Engine.Tweening;

public class TweenExtShapeTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so 0.25 s is two whole frames and 0.5 s is four.
    /// Readings therefore fall exactly on the half and the end of a half-second tween.
    /// </summary>
    static HeadlessHost NewHost() => new(new HostOptions { frameDelta = 0.125f });

    /// <summary>
    /// The disc cases count on these defaults: from radius 1 to 2, the halfway value is 1.5.
    /// </summary>
    static Disc NewDisc(float radius = 1f, float thickness = 0.2f)
    {
        var disc = new SceneObject("ring").AddComponent<Disc>();
        disc.radius = radius;
        disc.thickness = thickness;
        return disc;
    }

    // Each case: set up a disc, start the tween, read the parameter; then the values after 0.25 s and 0.5 s.
    public static TheoryData<string, Func<Disc, TweenDescr>, Func<Disc, float>, float, float> DiscCases => new()
    {
        { "radius from current", d => TweenExtShape.TweenRadius(d, 2f), d => d.radius, 1.5f, 2f },
        { "thickness over a range", d => TweenExtShape.TweenThick(d, new Vector2(0.5f, 0f)), d => d.thickness, 0.25f, 0f },
        { "end angle in degrees", d => { d.angleEnd = MathF.PI; return TweenExtShape.TweenAngleEnd(d, 90f); }, d => d.angleEnd, MathF.PI * 0.75f, MathF.PI / 2f },
        { "start angle from a given value", d => TweenExtShape.TweenAngleStart(d, 0f, 180f), d => d.angleStart, MathF.PI / 2f, MathF.PI },
    };

    /// <summary>
    /// The angle tweens take degrees while the disc stores radians. An end angle going from π to 90
    /// degrees ends at π/2 and passes 3π/4 at half time. The thickness case starts from its given
    /// 0.5 and not from the disc's 0.2, so its half is 0.25.
    /// </summary>
    [Theory]
    [MemberData(nameof(DiscCases))]
    public void A_shape_tween_writes_every_update_and_ends_exactly_at_its_target(string _, Func<Disc, TweenDescr> start, Func<Disc, float> read, float half, float end)
    {
        using var host = NewHost();
        var disc = NewDisc();
        start(disc);
        host.Run(0.25f);
        Assert.Equal(half, read(disc), 4);
        host.Run(0.25f);
        Assert.Equal(end, read(disc), 5);
        // Plays on after the end to show that the finished tween leaves the value where it was.
        host.Run(0.25f);
        Assert.Equal(end, read(disc), 5);
    }

    [Fact]
    public void Every_shape_parameter_has_its_tween()
    {
        using var host = NewHost();
        var go = new SceneObject("shapes");
        var line = go.AddComponent<Line>();
        var rect = go.AddComponent<Rectangle>();
        var sphere = go.AddComponent<Sphere>();
        var torus = go.AddComponent<Torus>();
        var cone = go.AddComponent<Cone>();
        // All eleven tweens run together for exactly the default half second, several of them on
        // the same shape, so one that replaced or disturbed another would show in the tuples
        // below.
        TweenExtShape.TweenThick(line, 0.3f);
        TweenExtShape.TweenThick(rect, 0.3f);
        // On a rectangle the radius tween drives cornerRadius.
        TweenExtShape.TweenRadius(rect, 0.3f);
        TweenExtShape.TweenWidth(rect, 3f);
        TweenExtShape.TweenHeight(rect, 3f);
        TweenExtShape.TweenRadius(sphere, 3f);
        TweenExtShape.TweenRadius(torus, 3f);
        TweenExtShape.TweenThick(torus, 0.3f);
        TweenExtShape.TweenRadius(cone, 3f);
        TweenExtShape.TweenLength(cone, 3f);
        // The goal has an alpha of 0.5, so the alpha must be tweened along with the three colour
        // channels.
        TweenExtShape.TweenColor(line, new Color(1, 0, 0, 0.5f));
        host.Run(0.5f);
        Assert.Equal((0.3f, 0.3f, 0.3f, 3f, 3f), (line.thickness, rect.thickness, rect.cornerRadius, rect.width, rect.height));
        Assert.Equal((3f, 3f, 0.3f, 3f, 3f), (sphere.radius, torus.radius, torus.thickness, cone.radius, cone.length));
        Assert.Equal(new Color(1, 0, 0, 0.5f), line.color);
    }

    [Fact]
    public void A_cancelled_tween_or_one_whose_shape_is_destroyed_stops_writing_without_error()
    {
        using var host = NewHost();
        var kept = NewDisc();
        var gone = NewDisc();
        var cancelled = TweenExtShape.TweenRadius(kept, 2f);
        TweenExtShape.TweenRadius(gone, 2f);
        host.Run(0.25f);
        // Both radii are at 1.5 by now, halfway from 1 to 2, so a tween that went on would clearly
        // change them.
        cancelled.cancel();
        Objects.Destroy(gone.sceneObject);
        // The object goes at the end of the next frame; from then on nothing writes it.
        host.Step();
        float where = kept.radius, last = gone.radius;
        host.Run(0.5f);
        Assert.Equal(where, kept.radius);
        Assert.Equal(last, gone.radius);
        // At most three of the tween's four frames could write to the destroyed disc, so a radius
        // below 2 shows that it was stopped short and did not simply finish.
        Assert.True(last < 2f);
    }

    [Fact]
    public void An_overshooting_ease_below_zero_leaves_the_thickness_at_zero_not_negative()
    {
        using var host = NewHost();
        var disc = NewDisc();
        var values = new List<float>();
        // OutBack runs past its goal before settling on it. With a goal of 0 the raw eased value
        // goes negative, so something has to hold it at zero. One second is eight frames, which
        // the loop samples one by one.
        TweenExtShape.TweenThick(disc, new Vector2(0.2f, 0f)).setEase(TweenEase.OutBack).setTime(1f);
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            values.Add(disc.thickness);
        }
        Assert.All(values, v => Assert.True(v >= 0f));
    }
}
