using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using static Raylib_cs.Raylib;

namespace Stackslide.Window.Tests;

public class TextDrawingTests
{
    const int Width = 240, Height = 120;

    // The atlases start with a common set of characters; one outside it, shown for the first time after
    // text has already been drawn, must draw as itself and not as the font's stand-in for a missing glyph.
    [DisplayFact]
    public void A_character_shown_for_the_first_time_draws_as_itself()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-text-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = Width, height = Height, hidden = true, capture = true, antialiasing = false }))
        {
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            var left = Text(canvas, 0f, "?");
            var right = Text(canvas, 0.5f, "A");
            // These frames draw 'A' first; without them 'Ł' would belong to the first text drawn
            // and the late case would go untested.
            host.Step(2);
            right.text = "Ł";
            host.Step(2);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            int differing = 0;
            // Column x on the left is paired with x + 120 on the right, so 10 meets 130; equally
            // sized labels showing the same glyph would match.
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width / 2; x++)
                    if (GetImageColor(picture, x, y).R != GetImageColor(picture, x + Width / 2, y).R) differing++;
            Assert.True(differing > 50, $"'Ł' drew like '?' ({differing} pixels differ)");
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    // Blending writes the source's alpha too, so a half-covered glyph edge left the captured frame see-through
    // there: a screenshot looked streaky over a light background, and the window showed the frame darkened over black.
    [DisplayFact]
    public void A_screenshot_of_blended_text_is_opaque_everywhere()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-text-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = Width, height = Height, hidden = true, capture = true }))
        {
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            var label = Text(canvas, 0f, "Wg");
            label.outlineWidth = 3;
            label.color = new Color(1, 1, 1, 0.5f);
            host.Step(2);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            int seeThrough = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    if (GetImageColor(picture, x, y).A != 255) seeThrough++;
            Assert.Equal(0, seeThrough);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    static Label Text(Canvas canvas, float left, string text)
    {
        var go = new SceneObject("label");
        go.transform.SetParent(canvas.transform, worldPositionStays: false);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = 80;
        label.color = Color.white;
        // A left of 0.5 spans 0.5 to 1 of the canvas width, the right half, at full height.
        label.rectTransform.Set(new Vector2(left, 0), new Vector2(left + 0.5f, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return label;
    }
}
