/*
 * Checks the stretch arithmetic of ScaleUtil on plain vectors first, then through the named forms
 * and the forms that write to a scene object. A one-letter axis sets that axis and lets the other
 * two make up for it, keeping the volume. In a two-letter axis the first letter is set and the
 * second makes up for it, keeping the area, while the third stays as it was.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static ScaleUtil;

public class ScaleUtilTests
{
    /// <summary>
    /// Square roots make the results inexact, so vectors match when they are less than 1e-4 apart.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Stretching (2, 1, 3) to 4 along XY gives y = 2 * 1 / 4 = 0.5 and leaves z at 3. A target of
    /// zero or below, or the axis NONE, returns the scale unchanged.
    /// </summary>
    public static TheoryData<Vector3, float, Axis, Vector3> StretchesTo => new()
    {
        { Vector3.One, 4, Axis.Z, new Vector3(0.5f, 0.5f, 4) },
        { Vector3.One, 4, Axis.X, new Vector3(4, 0.5f, 0.5f) },
        { Vector3.One, 0.25f, Axis.Y, new Vector3(2, 0.25f, 2) },
        { Vector3.One, 0, Axis.Z, Vector3.One },
        { Vector3.One, -2, Axis.X, Vector3.One },
        { Vector3.One, 4, Axis.NONE, Vector3.One },
        { new Vector3(2, 1, 3), 4, Axis.XY, new Vector3(4, 0.5f, 3) },
        { new Vector3(2, 3, 2), 1, Axis.XZ, new Vector3(1, 3, 4) },
        { new Vector3(2, 3, 2), 6, Axis.YX, new Vector3(1, 6, 2) },
        { new Vector3(2, 3, 2), 1, Axis.ZX, new Vector3(4, 3, 1) },
        { new Vector3(2, 3, 2), 1, Axis.YZ, new Vector3(2, 1, 6) },
        { new Vector3(2, 3, 2), 1, Axis.ZY, new Vector3(2, 6, 1) },
        { new Vector3(2, 3, 2), 0, Axis.XY, new Vector3(2, 3, 2) },
    };

    [Theory, MemberData(nameof(StretchesTo))]
    public void A_stretch_to_a_value_keeps_volume_in_3D_and_area_in_2D(Vector3 scale, float value, Axis axis, Vector3 expected)
    {
        var result = Is2D(axis) ? StretchTo2D(scale, value, axis) : StretchTo3D(scale, value, axis);
        Near(expected, result);
    }

    /// <summary>
    /// The factor multiplies the current value: (2, 2, 2) by 2 on X gives x = 4, and the volume of
    /// 8 leaves sqrt(8 / 4) for y and z.
    /// </summary>
    public static TheoryData<Vector3, float, Axis, Vector3> StretchesBy => new()
    {
        { new Vector3(2, 2, 2), 2, Axis.X, new Vector3(4, MathF.Sqrt(2), MathF.Sqrt(2)) },
        { new Vector3(1, 2, 4), 0.5f, Axis.ZY, new Vector3(1, 4, 2) },
        { new Vector3(1, 2, 4), 0, Axis.Y, new Vector3(1, 2, 4) },
        { new Vector3(1, 2, 4), -1, Axis.XZ, new Vector3(1, 2, 4) },
        { new Vector3(1, 2, 4), 2, Axis.NONE, new Vector3(1, 2, 4) },
    };

    [Theory, MemberData(nameof(StretchesBy))]
    public void A_stretch_by_a_factor_starts_from_the_current_value(Vector3 scale, float factor, Axis axis, Vector3 expected)
    {
        var result = Is2D(axis) ? StretchBy2D(scale, factor, axis) : StretchBy3D(scale, factor, axis);
        Near(expected, result);
    }

    [Fact]
    public void The_named_forms_match_the_axis_forms_and_the_object_forms_write_the_scale()
    {
        var scale = new Vector3(1, 2, 4);
        Near(StretchBy3D(scale, 2, Axis.X), StretchByX(scale, 2));
        Near(StretchTo3D(scale, 3, Axis.Y), StretchToY(scale, 3));
        Near(StretchTo2D(scale, 3, Axis.ZX), StretchToZX(scale, 3));
        Near(StretchBy2D(scale, 3, Axis.YZ), StretchByYZ(scale, 3));

        using var host = new HeadlessHost();
        var go = new SceneObject("squashed");
        go.transform.localScale = scale;
        go.StretchByZY(0.5f);
        Near(new Vector3(1, 4, 2), go.transform.localScale);
        // The other two axes come out equal, whatever their ratio was: (1, 4, 2) has volume 8, so
        // both become sqrt(8 / 4).
        go.transform.StretchToX(4);
        Near(new Vector3(4, MathF.Sqrt(2), MathF.Sqrt(2)), go.transform.localScale);
    }

    /// <summary>
    /// A stretch from 1 to 4 needs a factor of 1/4 elsewhere. With one axis locked, the remaining
    /// one takes it all, 0.25; with none locked, two share it as sqrt(1/4) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Axis.Z, 0.25f)]
    [InlineData(Axis.NONE, 0.5f)]
    [InlineData(Axis.X, 0.25f)]
    public void The_compensating_scale_shares_the_change_unless_an_axis_is_locked(Axis lockAxis, float expected) =>
        Assert.Equal(expected, StretchTo(Vector3.One, 4, lockAxis), 5);
}
