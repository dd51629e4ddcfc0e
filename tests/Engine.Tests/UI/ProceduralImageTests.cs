/*
 * Sets up images on a canvas in a headless host, steps it once and checks the commands recorded in
 * the last frame. One test follows a hexagon's settings into screen pixels; the other covers two
 * cases that record no command. Properties must be set before the step, because the assertions
 * read the frame that step rendered.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

public class ProceduralImageTests
{
    [Fact]
    public void A_procedural_image_is_recorded_as_one_shape_with_its_lengths_in_screen_pixels()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        canvas.referenceResolution = new Vector2(640, 360);
        var go = new SceneObject("badge");
        go.transform.SetParent(canvas.transform, worldPositionStays: false);
        var image = go.AddComponent<ProceduralImage>();
        // The canvas ends up at a scale of two, so 100 x 50 units become the 200 x 100 rectangle
        // below and a stroke of 4 becomes 8. The fill fraction and the gradient angle are not
        // lengths and come through unchanged.
        image.rectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50), Vector2.Zero);
        image.drawShape = DrawShape.Hexagon;
        image.hexagon = new HexagonSettings { tipSize = new Vector2(10, 20), cornerRadius = new Vector4(3), tipRadius = new Vector2(1, 2) };
        image.strokeWidth = 4;
        image.outlineWidth = 2;
        image.fillAmount = 0.5f;
        image.gradientEffect = new GradientEffect { enabled = true, gradient = Gradient.Between(Color.red, Color.blue), rotation = 90 };

        host.Step();

        // Single throws on zero or several matches, so this also proves that the image records
        // exactly one command.
        var drawn = host.renderer.lastFrame!.ui.Single(u => u.source == image);
        Assert.Equal(UICommandKind.Shape, drawn.kind);
        Assert.Equal(new Rect(0, 0, 200, 100), drawn.rect);
        Assert.Equal(0.5f, drawn.fillAmount);
        var shape = drawn.shape;
        Assert.Equal(DrawShape.Hexagon, shape.kind);
        Assert.Equal((8f, 4f), (shape.stroke, shape.outlineWidth));
        Assert.Equal(new Vector2(20, 40), shape.tipSize);
        Assert.Equal(new Vector2(2, 4), shape.tipRadius);
        Assert.Equal(new Vector4(6), shape.corners);
        Assert.True(shape.gradient);
        Assert.Equal((Color.red, Color.blue, 90f), (shape.gradientStart, shape.gradientEnd, shape.gradientRotation));
    }

    [Fact]
    public void No_shape_or_an_empty_fill_draws_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var none = new SceneObject("none").AddComponent<BasicProceduralImage>();
        none.transform.SetParent(canvas.transform, worldPositionStays: false);
        none.drawShape = DrawShape.None;
        var empty = new SceneObject("empty").AddComponent<BasicProceduralImage>();
        empty.transform.SetParent(canvas.transform, worldPositionStays: false);
        // A negative fill is clamped: it reads back as 0 at the end.
        empty.fillAmount = -1f;

        host.Step();

        Assert.Empty(host.renderer.lastFrame!.ui);
        Assert.Equal(0f, empty.fillAmount);
    }
}
