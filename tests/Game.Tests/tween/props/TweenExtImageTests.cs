/*
 * Runs image tweens on a headless host and compares the image's properties with expected numbers
 * as simulated time advances. The table-driven test builds a host, calls a case's start function
 * to make the image and its tween, and reads the value back through the function this returns.
 * Separate tests cover what a single before-and-after value can't show: whole-number side counts,
 * refused shapes, settings written as a whole record, and a gradient that moves in two stages. The
 * host has to exist before an image or tween is made, and time moves only through Run or Step.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

public class TweenExtImageTests
{
    /// <summary>
    /// A step of 0.125 s is exact in binary, so 0.25 s is two frames and 0.5 s is four, with no
    /// rounding drift at the checkpoints.
    /// </summary>
    static HeadlessHost NewHost() => new(new HostOptions { frameDelta = 0.125f });

    /// <summary>
    /// The shape is set before a tween starts because several tweens choose the member to write, or
    /// refuse to start, by the current shape. Other properties keep the component's defaults, and
    /// cases without an explicit start rely on them: a basic circle radius of 50 moving to 30 gives
    /// the 40 expected half-way. Changing a default therefore breaks such cases.
    /// </summary>
    static T New<T>(DrawShape shape) where T : ProceduralGraphic, new()
    {
        var image = new SceneObject("image").AddComponent<T>();
        image.drawShape = shape;
        return image;
    }

    // Each case makes an image, starts the tween and says how to read the value back; then the values after 0.25 s and 0.5 s.
    public static TheoryData<string, Func<Func<float>>, float, float> Cases => new()
    {
        { "stroke 4 → 0", () => { var i = New<ProceduralImage>(DrawShape.Circle); i.strokeWidth = 4; TweenExtImage.TweenStroke(i, 0f); return () => i.strokeWidth; }, 2f, 0f },
        { "fall-off over a range", () => { var i = New<BasicProceduralImage>(DrawShape.Circle); TweenExtImage.TweenFallOff(i, new Vector2(26f, 50f)); return () => i.falloffDistance; }, 38f, 50f },
        { "outline width", () => { var i = New<BasicProceduralImage>(DrawShape.Rectangle); TweenExtImage.TweenOutline(i, 3f); return () => i.outlineWidth; }, 1.5f, 3f },
        { "rotation", () => { var i = New<ProceduralImage>(DrawShape.Triangle); TweenExtImage.TweenRotation(i, new Vector2(0f, 90f)); return () => i.shapeRotation; }, 45f, 90f },
        { "basic radius", () => { var i = New<BasicProceduralImage>(DrawShape.Circle); TweenExtImage.TweenRadius(i, 30f); return () => i.circleRadius; }, 40f, 30f },
        { "full radius", () => { var i = New<ProceduralImage>(DrawShape.Circle); TweenExtImage.TweenRadius(i, 70f); return () => i.circle.radius; }, 60f, 70f },
        { "full side count, not rounded", () => { var i = New<ProceduralImage>(DrawShape.NStarPolygon); TweenExtImage.TweenSideCount(i, new Vector2(3f, 6f)); return () => i.nStarPolygon.sideCount; }, 4.5f, 6f },
        { "inset", () => { var i = New<ProceduralImage>(DrawShape.NStarPolygon); TweenExtImage.TweenInset(i, 0f); return () => i.nStarPolygon.inset; }, 0.25f, 0f },
        { "star offset", () => { var i = New<ProceduralImage>(DrawShape.NStarPolygon); TweenExtImage.TweenOffset(i, new Vector2(8f, -4f)); return () => i.nStarPolygon.offset.X; }, 4f, 8f },
        { "rectangle corners", () => { var i = New<ProceduralImage>(DrawShape.Rectangle); TweenExtImage.TweenCornerRadius(i, 20f); return () => i.rectangle.cornerRadius.W; }, 10f, 20f },
        { "star corner", () => { var i = New<BasicProceduralImage>(DrawShape.NStarPolygon); TweenExtImage.TweenCornerRadius(i, new Vector2(2f, 4f)); return () => i.starPolygonCornerRadius; }, 3f, 4f },
        { "pentagon tip", () => { var i = New<ProceduralImage>(DrawShape.Pentagon); TweenExtImage.TweenTipSize(i, 50f); return () => i.pentagon.tipSize; }, 40f, 50f },
        { "hexagon tips' rounding", () => { var i = New<ProceduralImage>(DrawShape.Hexagon); TweenExtImage.TweenTipRadius(i, new Vector2(0f, 8f)); return () => i.hexagon.tipRadius.Y; }, 4f, 8f },
        { "basic triangle corners", () => { var i = New<BasicProceduralImage>(DrawShape.Triangle); TweenExtImage.TweenCornerRadius(i, 6f); return () => i.triangleCornerRadius.Z; }, 3f, 6f },
        { "alpha", () => { var i = New<ProceduralImage>(DrawShape.Circle); TweenExtImage.TweenAlpha(i, new Vector2(1f, 0f)); return () => i.color.a; }, 0.5f, 0f },
    };

    /// <summary>
    /// Case data is created outside the test body, so each case holds a function instead of a ready
    /// image; the image comes into being only once the host is running.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_image_tween_writes_every_update_and_ends_exactly_at_its_target(string _, Func<Func<float>> start, float half, float end)
    {
        using var host = NewHost();
        var read = start();
        host.Run(0.25f);
        // The half-way value is interpolated, so it gets four decimals of tolerance, while the end
        // must equal the target exactly.
        Assert.Equal(half, read(), 4);
        host.Run(0.25f);
        Assert.Equal(end, read());
        // Runs past the 0.5 s duration to show that a finished tween neither overshoots nor starts
        // again.
        host.Run(0.25f);
        Assert.Equal(end, read());
    }

    /// <summary>
    /// Going from 3 to 6 sides in 0.5 s is about 0.3 of a side per 0.05 s frame, so no whole count
    /// can be jumped over between two reads. Twelve frames make 0.6 s, enough to pass the end.
    /// </summary>
    [Fact]
    public void The_basic_side_count_steps_through_whole_sides_only()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var star = New<BasicProceduralImage>(DrawShape.NStarPolygon);
        star.starPolygonSideCount = 3;
        TweenExtImage.TweenSideCount(star, 6f);
        var seen = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            // Only changes are recorded, so the final list also proves the order: a skipped,
            // repeated or reversed count would show up as a different sequence.
            if (seen.Count == 0 || seen[^1] != star.starPolygonSideCount) seen.Add(star.starPolygonSideCount);
        }
        Assert.Equal([3, 4, 5, 6], seen);
    }

    [Fact]
    public void Shape_bound_members_start_nothing_on_a_shape_they_do_not_handle()
    {
        using var host = NewHost();
        var basic = New<BasicProceduralImage>(DrawShape.Circle);
        var full = New<ProceduralImage>(DrawShape.Rectangle);
        Assert.Null(TweenExtImage.TweenCornerRadius(basic, 5f));
        Assert.Null(TweenExtImage.TweenCornerRadius(basic, new Vector2(0f, 5f)));
        Assert.Null(TweenExtImage.TweenTipSize(full, 5f));
        Assert.Null(TweenExtImage.TweenTipRadius(full, new Vector2(0f, 5f)));
        // The same image gets a new shape here, which shows that the choice is made from the shape
        // at the time of the call.
        full.drawShape = DrawShape.Circle;
        Assert.Null(TweenExtImage.TweenCornerRadius(full, 5f));
        // A null result alone would not rule out a tween left running, so the engine's own count
        // is checked too.
        Assert.Equal(0, Tweens.engine.tweensInUse);
    }

    /// <summary>
    /// The radius lives inside a settings record, and the tween writes back the whole record with
    /// the other settings as they were when it was started. Code that edits another circle setting
    /// during the tween loses that edit on the next update.
    /// </summary>
    [Fact]
    public void A_settings_record_tween_restores_the_other_settings_to_their_values_at_the_call()
    {
        using var host = NewHost();
        var image = New<ProceduralImage>(DrawShape.Circle);
        image.circle = new CircleSettings { radius = 10f, fitRadius = false };
        TweenExtImage.TweenRadius(image, 20f);
        host.Step();
        // Changes only fitRadius, between two updates; the next step puts back false. The radius
        // goes on undisturbed: 10 + (20 - 10) * 0.25 / 0.5 = 15.
        image.circle = image.circle with { fitRadius = true };
        host.Step();
        Assert.False(image.circle.fitRadius);
        Assert.Equal(15f, image.circle.radius, 4);
    }

    /// <summary>
    /// The two keys move one after the other for 0.5 s each. At 0.25 s the first is half-way and
    /// the last untouched, at 0.75 s the first is done and the last half-way, and by 1.25 s both
    /// have arrived.
    /// </summary>
    [Fact]
    public void A_gradient_tween_moves_the_first_key_then_the_last()
    {
        using var host = NewHost();
        var image = New<ProceduralImage>(DrawShape.Rectangle);
        var gradient = Gradient.Between(Color.red, Color.blue);
        image.gradientEffect = new GradientEffect { enabled = true, gradient = gradient };
        TweenExtImage.TweenGradient(image, Gradient.Between(Color.green, Color.yellow));

        host.Run(0.25f);
        Near(Color.Lerp(Color.red, Color.green, 0.5f), gradient.GetStart());
        Near(Color.blue, gradient.GetEnd());
        host.Run(0.5f);
        Near(Color.green, gradient.GetStart());
        Near(Color.Lerp(Color.blue, Color.yellow, 0.5f), gradient.GetEnd());
        host.Run(0.5f);
        Near(Color.yellow, gradient.GetEnd());
        // The tween edits the gradient object already in use, so whoever holds a reference to it
        // sees the colours change.
        Assert.Same(gradient, image.gradientEffect.gradient);
    }

    /// <summary>
    /// Compares all four channels as one distance, since interpolated colours can differ in their
    /// last bits.
    /// </summary>
    static void Near(Color expected, Color actual) => Assert.True(Vector4.Distance(expected.ToVector4(), actual.ToVector4()) < 1e-5f, $"{expected} != {actual}");
}
