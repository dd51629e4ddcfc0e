using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Platform;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

public class TweenExtDeformTests
{
    static readonly HostOptions millisecondFrames = new() { frameDelta = 0.001f };

    [Fact]
    public void A_bend_angle_tweens_from_where_it_is_to_its_goal_in_half_a_second()
    {
        using var host = new HeadlessHost(millisecondFrames);
        var bend = new SceneObject("Bend").AddComponent<BendDeformer>();
        TweenExtDeform.TweenAngle(bend, 90);
        host.Run(0.25f);
        Assert.Equal(45, bend.Angle, 0);
        host.Run(0.3f);
        Assert.Equal(90, bend.Angle);
    }

    [Fact]
    public void A_range_runs_across_it_whatever_the_value_was_and_the_factor_form_too()
    {
        using var host = new HeadlessHost(millisecondFrames);
        var wave = new SceneObject("Wave").AddComponent<WaveDeformer>();
        wave.Offset = 100;
        wave.Factor = 7;
        TweenExtDeform.TweenOffset(wave, new Vector2(0, 10)).setTime(5f);
        TweenExtDeform.TweenFactor(wave, new Vector2(1, 3));
        host.Run(0.25f);
        Assert.Equal(2f, wave.Factor, 1);
        host.Run(0.75f);
        Assert.Equal(2f, wave.Offset, 1);
        host.Run(1f);
        Assert.Equal(4f, wave.Offset, 1);
        Assert.Equal(3f, wave.Factor);
    }

    [Fact]
    public void Destroying_the_deformers_object_mid_tween_ends_the_tween_quietly()
    {
        using var host = new HeadlessHost();
        var twist = new SceneObject("Twist").AddComponent<TwistDeformer>();
        var id = TweenExtDeform.TweenEndAngle(twist, 180).id;
        host.Run(0.1f);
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
        var mesh = go.GetComponent<MeshRenderer>()!.mesh!;
        int top = Array.FindIndex(mesh.vertices, v => v.Y > 0.4f);
        float before = mesh.vertices[top].X;
        int version = mesh.version;

        skew.Factor = 1;
        TweenExtDeform.ForceUpdate(deformable);
        Assert.Equal(before + 1, mesh.vertices[top].X, 4);
        Assert.NotEqual(version, mesh.version);
    }
}
