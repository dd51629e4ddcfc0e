/*
 * Runs the handbook's colour code on a headless host and checks its outcome. The lines between a
 * "#region docs:" marker and its "#endregion" are compared with the page by DocsSamplesTests, so
 * any edit there, even a comment, has to be made on the page as well.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

/// <summary>The samples of docs/colours.md.</summary>
public class ColoursSamples
{
    [Fact]
    public void The_next_scheme_puts_its_colours_on_the_materials()
    {
        using var host = new HeadlessHost();
        #region docs:color-scheme
        var body = new Material(Shader.lit, "Body");
        var colors = new MaterialColor[] { new("Body", body, Material.BaseColor, Color.white) };
        var night = new ColorSchemeData { name = "Night", list = [new("Body", body, Material.BaseColor, new Color(0.1f, 0.1f, 0.3f))] };
        var day = new ColorSchemeData { name = "Day", list = [new("Body", body, Material.BaseColor, new Color(1f, 0.8f, 0.4f))] };
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var scheme = ColorEditorPrefab.Build(canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, colors, night, day);
        scheme.schemeIndex = 0;
        scheme.Next();      // the day's colours go on the materials
        #endregion
        Assert.Equal(1, scheme.schemeIndex);
        Assert.Equal(new Color(1f, 0.8f, 0.4f), body.GetColor(Material.BaseColor));
        // From index 1, the last of the two schemes, Next wraps round to index 0, so the night
        // colour comes back.
        scheme.Next();
        Assert.Equal(new Color(0.1f, 0.1f, 0.3f), body.GetColor(Material.BaseColor));
    }

    [Fact]
    public void Hue_saturation_and_value_make_a_colour()
    {
        #region docs:hsv
        var teal = Hsv.ToRgb(0.5f, 0.6f, 0.9f);     // hue, saturation and value, each 0…1
        var (hue, saturation, value) = Hsv.FromRgb(teal);
        #endregion
        // The way to RGB and back is float arithmetic, so the parts are compared to four decimals
        // instead of exactly.
        Assert.Equal((0.5f, 0.6f, 0.9f), (MathF.Round(hue, 4), MathF.Round(saturation, 4), MathF.Round(value, 4)));
    }
}
