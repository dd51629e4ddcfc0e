/*
 * Tests tweens of deformer parameters by playing simulated time on a headless host and reading the
 * deformer back. Each test opens its own host before it creates objects, then starts a tween, runs
 * past chosen moments and compares values. Two tests look closely at timing, one at destruction in
 * mid-tween and one at a forced mesh update. The closing theory takes its type and parameter pairs
 * from a table and finds the tween methods by reflection, so one body covers every listed pair in
 * both the goal form and the range form.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Deform;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

public class TweenExtDeformTests
{
    /// <summary>
    /// Short frames keep the error of a mid-tween reading small: a 90 degree tween over half a
    /// second moves about 0.18 degrees in one frame of 1 ms, so the value at half time still rounds
    /// to 45.
    /// </summary>
    static readonly HostOptions millisecondFrames = new() { frameDelta = 0.001f };

    [Fact]
    public void A_bend_angle_tweens_from_where_it_is_to_its_goal_in_half_a_second()
    {
        using var host = new HeadlessHost(millisecondFrames);
        var bend = new SceneObject("Bend").AddComponent<BendDeformer>();
        TweenExtDeform.TweenAngle(bend, 90);
        host.Run(0.25f);
        Assert.Equal(45, bend.angle, 0);
        // The total is now 0.55 s, past the end of the tween. The check after it has no tolerance,
        // so the last write must land on the goal itself and not merely near it.
        host.Run(0.3f);
        Assert.Equal(90, bend.angle);
    }

    [Fact]
    public void A_range_runs_across_it_whatever_the_value_was_and_the_factor_form_too()
    {
        using var host = new HeadlessHost(millisecondFrames);
        var wave = new SceneObject("Wave").AddComponent<WaveDeformer>();
        wave.offset = 100;
        wave.factor = 7;
        // The current values 100 and 7 lie far outside both ranges, so a tween that started from
        // them would miss the checks. The offset is stretched to 5 s and gains 2 a second: 2 after
        // 1 s, 4 after 2 s. The factor keeps the half-second default and is at 2, midway from 1 to
        // 3, after 0.25 s.
        TweenExtDeform.TweenOffset(wave, new Vector2(0, 10)).setTime(5f);
        TweenExtDeform.TweenFactor(wave, new Vector2(1, 3));
        host.Run(0.25f);
        Assert.Equal(2f, wave.factor, 1);
        host.Run(0.75f);
        Assert.Equal(2f, wave.offset, 1);
        host.Run(1f);
        Assert.Equal(4f, wave.offset, 1);
        Assert.Equal(3f, wave.factor);
    }

    [Fact]
    public void Destroying_the_deformers_object_mid_tween_ends_the_tween_quietly()
    {
        using var host = new HeadlessHost();
        var twist = new SceneObject("Twist").AddComponent<TwistDeformer>();
        var id = TweenExtDeform.TweenEndAngle(twist, 180).id;
        host.Run(0.1f);
        // At 0.1 s the half-second tween still has 0.4 s to go. The 0.6 s played next covers all
        // of that, including each frame in which an update could still reach the destroyed
        // deformer.
        Objects.Destroy(twist.sceneObject);
        host.Run(0.6f);
        Assert.False(Tweens.IsTweening(id));
    }

    [Fact]
    public void A_forced_update_shows_a_changed_parameter_before_the_next_frame()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Box");
        go.AddComponent<MeshRenderer>().mesh = Primitives.Box();
        var deformable = go.AddComponent<Deformable>();
        var skew = go.AddComponent<SkewDeformer>();
        deformable.deformers.Add(skew);
        host.Step();
        // The mesh is fetched from the renderer after the first frame, so the vertices compared
        // below belong to the mesh it holds once the deformable has had a frame to work.
        var mesh = go.GetComponent<MeshRenderer>()!.mesh!;
        int top = Array.FindIndex(mesh.vertices, v => v.Y > 0.4f);
        float before = mesh.vertices[top].X;
        int version = mesh.version;

        // No frame is played between this change and the checks, so only the forced update can
        // move the vertex. A factor of 1 shifts the top vertex by one whole unit along X, and the
        // new version number shows that the mesh was marked as changed.
        skew.factor = 1;
        TweenExtDeform.ForceUpdate(deformable);
        Assert.Equal(before + 1, mesh.vertices[top].X, 4);
        Assert.NotEqual(version, mesh.version);
    }

    // Every parameter the toolkit promises, by deformer kind: a member missing, or one writing the
    // wrong parameter, fails here by name.
    public static TheoryData<Type, string> Members()
    {
        // Each name must fit both a float property of the deformer and a pair of tween methods.
        // Factor is in no row; the wave's factor tween has its own check in the range test above.
        var table = new (Type kind, string[] members)[]
        {
            (typeof(MagnetDeformer), ["Falloff"]),
            (typeof(LatheDisplaceDeformer), ["Bias", "Offset"]),
            (typeof(CylindrifyDeformer), ["Radius"]),
            (typeof(CurveScaleDeformer), ["Bias", "Offset"]),
            (typeof(CurveDisplaceDeformer), ["Offset"]),
            (typeof(CubifyDeformer), ["Width", "Height", "Length"]),
            (typeof(BulgeDeformer), ["Top", "Bottom"]),
            (typeof(BoundedBendDeformer), ["Angle"]),
            (typeof(BendDeformer), ["Angle", "Top", "Bottom"]),
            (typeof(MeltDeformer), ["Falloff", "Radius", "Top", "Bottom", "VerticalFrequency", "VerticalMagnitude", "RadialFrequency", "RadialMagnitude"]),
            (typeof(RadialCurveDeformer), ["Offset", "Falloff"]),
            (typeof(WaveDeformer), ["WaveLength", "Steepness", "Speed", "Offset"]),
            (typeof(TwistDeformer), ["StartAngle", "EndAngle", "Offset", "Top", "Bottom"]),
            (typeof(TwirlDeformer), ["Angle", "Inner", "Outer"]),
            (typeof(TaperDeformer), ["Top", "Bottom", "Curvature"]),
            (typeof(StarDeformer), ["Frequency", "Magnitude", "Offset", "Speed"]),
            (typeof(SquashAndStretchDeformer), ["Curvature", "Top", "Bottom"]),
            (typeof(SpherifyDeformer), ["Radius"]),
            (typeof(SkewDeformer), ["Top", "Bottom"]),
            (typeof(SineDeformer), ["Frequency", "Amplitude", "Falloff", "Offset", "Speed"]),
            (typeof(RippleDeformer), ["Frequency", "Amplitude", "Falloff", "InnerRadius", "OuterRadius", "Speed", "Offset"]),
            (typeof(RadialSkewDeformer), ["Top", "Bottom"]),
        };
        var data = new TheoryData<Type, string>();
        // Flattens the table to one case per pair, so the magnet gives one case and the melt
        // deformer eight, and each is reported separately.
        foreach (var (kind, members) in table)
            foreach (var member in members) data.Add(kind, member);
        return data;
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_member_in_both_forms_ends_exactly_at_its_goal(Type kind, string parameter)
    {
        using var host = new HeadlessHost(millisecondFrames);
        var deformer = (Deformer)new SceneObject(kind.Name).AddComponent(kind);
        // The property is camelCase, its tween methods carry the parameter's name after "Tween".
        var property = kind.GetProperty(char.ToLowerInvariant(parameter[0]) + parameter[1..])!;
        // The start value 0.3 differs from every goal used below, so a tween that wrote some other
        // parameter would leave it here and fail the check.
        property.SetValue(deformer, 0.3f);
        // The parameter types pick the overload. GetMethod returns null when there is no match,
        // which lets the assertion below name the missing method instead of failing on the call.
        var toForm = typeof(TweenExtDeform).GetMethod("Tween" + parameter, [kind, typeof(float)]);
        var rangeForm = typeof(TweenExtDeform).GetMethod("Tween" + parameter, [kind, typeof(Vector2)]);
        Assert.True(toForm != null && rangeForm != null, $"Tween{parameter} of {kind.Name} is missing a form");

        toForm.Invoke(null, [deformer, 1.7f]);
        // 0.6 s is longer than the default half second, so the tween has finished and exact
        // equality can be asked for.
        host.Run(0.6f);
        Assert.Equal(1.7f, (float)property.GetValue(deformer)!);

        rangeForm.Invoke(null, [deformer, new Vector2(-2.5f, 0.9f)]);
        // One frame of 1 ms moves the value only slightly away from -2.5, well within the 0.1
        // allowed. A range tween that began at the current 1.7 would be more than 4 away.
        host.Step();
        Assert.True(Math.Abs((float)property.GetValue(deformer)! + 2.5f) < 0.1f, "the range form starts from its own start");
        host.Run(0.6f);
        Assert.Equal(0.9f, (float)property.GetValue(deformer)!);
    }
}
