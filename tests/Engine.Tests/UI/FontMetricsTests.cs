/*
 * Checks how FontMetrics measures and wraps text with the shipped font, and what it falls back to
 * when a font file cannot be read. Widths are only compared with each other or with a limit, so
 * the tests do not depend on the measures of single letters.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

public class FontMetricsTests
{
    static readonly FontMetrics font = FontMetrics.shipped;

    [Theory]
    [InlineData("Short enough", 400f)]
    [InlineData("The balls run the same move with a different ease each, and the next page draws every ease.", 300f)]
    [InlineData("one\ntwo three four five six seven", 150f)]
    [InlineData("go.RotateAroundLocal(Vector3.UnitY, 360f, 0.8f).setEase(TweenEase.InOutCubic) fits", 120f)]
    public void Wrapped_text_keeps_every_word_in_order_and_each_line_within_the_width_unless_one_word_is_wider(string text, float width)
    {
        var wrapped = font.Wrap(text, 20f, width);

        // Wrapping may only turn spaces into line breaks: split at both, the words before and
        // after must be the same.
        Assert.Equal(text.Split(' ', '\n'), wrapped.Split(' ', '\n'));
        foreach (var line in wrapped.Split('\n'))
            Assert.True(font.Width(line, 20f) <= width || !line.Contains(' '), $"'{line}' is {font.Width(line, 20f)} wide");
        // No line could have taken the next line's first word.
        var lines = wrapped.Split('\n');
        // Lines must be filled greedily. A break that was in the text already is exempt, as the
        // line before it may be short.
        for (int i = 0; i + 1 < lines.Length; i++)
            if (!text.Contains(lines[i] + "\n")) Assert.True(font.Width(lines[i] + " " + lines[i + 1].Split(' ')[0], 20f) > width);
        // Text that fits comes back as the same string object, not as an equal copy.
        if (font.Width(text, 20f) <= width) Assert.Same(text, wrapped);
    }

    [Fact]
    public void Widths_grow_with_the_size_and_the_widest_line_counts()
    {
        Assert.True(font.fromFile);
        Assert.True(font.Width("WWW", 20f) > font.Width("iii", 20f));
        // The factor is 1.9, not 2, so that widths need not scale exactly.
        Assert.True(font.Width("abc", 40f) > 1.9f * font.Width("abc", 20f));
        Assert.Equal(font.Width("a longer line", 20f), font.Width("short\na longer line", 20f));
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_is_named_and_widths_are_estimated()
    {
        var path = Path.Combine(Path.GetTempPath(), $"stackslide-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(path, "not a font");
        var messages = new List<string>();
        try
        {
            // The host is made before the font is read, so that the message reaches this list.
            // Exactly one message is allowed, and it must hold the path.
            using var host = new HeadlessHost(new HostOptions { log = messages.Add });
            var estimate = FontMetrics.Read(path);
            Assert.False(estimate.fromFile);
            Assert.True(estimate.Width("abcd", 20f) > 0);
            Assert.Contains(path, Assert.Single(messages));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
