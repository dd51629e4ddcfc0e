using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;
using static Raylib_cs.Raylib;
using static Stackslide.Window.Tests.WindowDrawingTests;

namespace Stackslide.Window.Tests;

public class ProceduralImageDrawingTests
{
    // A white ring 100 px across with a 10 px band and a 4 px red outline, centred on a black screen:
    // hollow in the middle, white on the band, red just outside (on the right side too), black beyond;
    // its edge goes from full to nothing within two pixels.
    [DisplayFact]
    public void A_ring_is_drawn_hollow_with_its_outline_and_a_crisp_edge()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-ring-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = 320, height = 240, hidden = true, capture = true, antialiasing = false }))
        {
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            var go = new SceneObject("ring");
            go.transform.SetParent(canvas.transform, worldPositionStays: false);
            var ring = go.AddComponent<ProceduralImage>();
            ring.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
            ring.drawShape = DrawShape.Circle;
            ring.color = Color.white;
            ring.strokeWidth = 10;
            ring.outlineWidth = 4;
            ring.outlineColor = Color.red;
            host.Step(3);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            AssertPixel(picture, 160, 120, 0, 0, 0);
            AssertPixel(picture, 160 + 45, 120, 255, 255, 255);
            AssertPixel(picture, 160 - 45, 120, 255, 255, 255);
            AssertPixel(picture, 160 + 52, 120, 255, 0, 0);
            AssertPixel(picture, 160, 120 - 52, 255, 0, 0);
            AssertPixel(picture, 160 + 60, 120, 0, 0, 0);
            // From the band's inner edge inward: full white at 41 px from the centre, nothing by 38.
            Assert.True(GetImageColor(picture, 160 + 41, 120).G > 200);
            Assert.True(GetImageColor(picture, 160 + 38, 120).G < 40);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    // Two four-point star polygons 100 px across, tips up, down and to the sides: at inset 0 the plain
    // diamond covers a point a quarter of the way out along its diagonal; at inset 1 the needles leave it bare.
    [DisplayFact]
    public void A_star_polygon_is_a_plain_polygon_at_inset_0_and_needles_at_1()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-star-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = 320, height = 240, hidden = true, capture = true, antialiasing = false }))
        {
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            foreach (var (inset, x) in new[] { (0f, -80f), (1f, 80f) })
            {
                var go = new SceneObject("star");
                go.transform.SetParent(canvas.transform, worldPositionStays: false);
                var star = go.AddComponent<ProceduralImage>();
                star.rectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(x, 0));
                star.drawShape = DrawShape.NStarPolygon;
                star.nStarPolygon = new NStarPolygonSettings { sideCount = 4, inset = inset };
                star.color = Color.white;
            }
            host.Step(3);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            AssertPixel(picture, 80 + 18, 120 - 18, 255, 255, 255);
            AssertPixel(picture, 240 + 18, 120 - 18, 0, 0, 0);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }
}
