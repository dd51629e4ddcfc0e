/*
 * Compares two measurements of the same text: FontMetrics, and raylib's MeasureTextEx on
 * DejaVuSans.ttf loaded under a hidden window. Six lines run through ten sizes, and the pairs that
 * disagree are collected so that one failure lists them all.
 */
using System.Text;
using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using static Raylib_cs.Raylib;

namespace Stackslide.Window.Tests;

/// <summary>The widths read from the font file are the widths the window's text drawing measures, at every size a label takes.</summary>
public class FontMetricsTests
{
    static readonly string[] Lines =
    [
        "Swipe or press the arrow keys to slide",
        "TweenExt.Tween(this, 0.4f, 1f).setEase(TweenEase.OutElastic).setOnUpdate(…)",
        "page 1 of 25  ·  --gallery tweens",
        "← → turn pages  ·  1–9 or a click plays an effect",
        "Łódź, naïve café — 0123456789 ★ ✓ ×",
        "iiii WWWW",
    ];

    [DisplayFact]
    public void A_line_measured_from_the_font_file_is_as_wide_as_the_renderer_measures_it()
    {
        // Opened before LoadFontEx, which uploads its glyph atlas to the GPU and so needs a live
        // graphics context.
        using var host = new WindowHost(new HostOptions { width = 64, height = 64, hidden = true });
        var file = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        var metrics = FontMetrics.shipped;
        Assert.True(metrics.fromFile);
        // Loads each distinct rune of the lines, since raylib measures a character absent from the
        // font as its fallback glyph.
        var codepoints = string.Concat(Lines).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        var misses = new List<string>();
        foreach (float size in new[] { 13.5f, 16f, 17.8f, 20f, 22f, 24f, 30f, 40f, 44f, 57f })
        {
            // MeasureTextEx scales from the size loaded here to the one requested, so 13.5 can be
            // measured from a whole-number size.
            var font = LoadFontEx(file, FontLadder.SizeFor(size), codepoints, codepoints.Length);
            try
            {
                foreach (var line in Lines)
                {
                    float drawn = MeasureTextEx(font, line, size, 0f).X, measured = metrics.Width(line, size);
                    if (MathF.Abs(drawn - measured) > 0.01f) misses.Add($"'{line}' at {size}: drawn {drawn}, measured {measured}");
                }
            }
            finally
            {
                UnloadFont(font);
            }
        }
        Assert.Empty(misses);
    }
}
