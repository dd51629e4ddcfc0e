/*
 * Checks which axes StretchTween changes when one axis is leaned on and another is locked. The
 * bound cases attach a stretch to an object, start a lean and run the host for 0.2 s, which
 * outlasts the 0.1 s lean, before they read the local scale. The unbound case expects null answers
 * instead.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static ScaleUtil;

public class StretchTweenTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_card_locked_on_Z_squeezes_in_its_plane_and_springs_back_to_rest()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card");
        var stretch = StretchTween.LockZ();
        stretch.BindTo(card);

        var squeeze = stretch.LeanToX(0.4f)!.Value;
        Assert.Equal(0.1f, squeeze.time, 5);
        host.Run(0.2f);
        // X goes to 0.4, so Y becomes 1 / 0.4 = 2.5 while the locked Z stays 1.
        Near(new Vector3(0.4f, 2.5f, 1), card.transform.localScale);

        stretch.LeanToX(1);
        host.Run(0.2f);
        Near(Vector3.One, card.transform.localScale);
    }

    [Fact]
    public void A_lean_by_starts_from_the_rest_scale_whatever_the_scale_is_now()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("block");
        var stretch = StretchTween.LockY();
        stretch.BindTo(go);
        go.transform.localScale = new Vector3(3, 3, 3);

        stretch.LeanByX(2);
        host.Run(0.2f);
        // Counted from the rest scale 1, a lean by 2 gives X = 2 and Z = 1 / 2; counted from the
        // current 3 it would give X = 6.
        Near(new Vector3(2, 1, 0.5f), go.transform.localScale);

        stretch.Reset();
        Near(Vector3.One, go.transform.localScale);
    }

    /// <summary>
    /// A row holds the locked axis, then the axis whose ScaleUtil result a lean on X, Y and Z must
    /// match. With X locked, a lean on Y must match YZ, so Z gives way; with nothing locked the
    /// plain axis is expected.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, Axis.X, Axis.YZ, Axis.ZY)]
    [InlineData(Axis.Y, Axis.XZ, Axis.Y, Axis.ZX)]
    [InlineData(Axis.Z, Axis.XY, Axis.YX, Axis.Z)]
    [InlineData(Axis.NONE, Axis.X, Axis.Y, Axis.Z)]
    public void A_single_axis_lean_lets_the_one_free_axis_give_way(Axis locked, Axis forX, Axis forY, Axis forZ)
    {
        using var host = new HeadlessHost();
        var scale = new Vector3(1, 2, 4);
        var expected = new[] { (forX, 3f), (forY, 3f), (forZ, 3f) };
        var go = new SceneObject("block");
        var stretch = new StretchTween(locked);
        stretch.BindTo(go);
        for (int axis = 0; axis < 3; axis++)
        {
            // The previous lean left the object deformed, so the start scale is put back first.
            // Its three different values make a mix-up of axes visible.
            go.transform.localScale = scale;
            var lean = axis switch { 0 => stretch.LeanToX(3), 1 => stretch.LeanToY(3), _ => stretch.LeanToZ(3) };
            lean!.Value.updateNow();
            host.Run(0.2f);
            var (named, value) = expected[axis];
            Near(Is2D(named) ? StretchTo2D(scale, value, named) : StretchTo3D(scale, value, named), go.transform.localScale);
        }
    }

    [Fact]
    public void An_unbound_stretch_does_nothing_and_answers_none()
    {
        var stretch = StretchTween.LockZ();
        Assert.Null(stretch.LeanToX(0.4f));
        Assert.Null(stretch.LeanByXY(2));
        Assert.Equal(Vector3.One, stretch.orgScale);
    }
}
