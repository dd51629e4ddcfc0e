using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

/// <summary>
/// Every page's text fits its box and the window, in a wide and in a portrait window: each line as wide as
/// the renderer draws it (measured from the font file, by the renderer's rules), its lines as tall as their
/// box allows, and no two texts drawn over each other (one laid exactly on another, a lit star on its place,
/// is on purpose); and nothing else of the page cut by the window's sides.
/// </summary>
public class GalleryTextFitTests
{
    public static TheoryData<string, int, int> PagesInBothWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var page in GalleryPages.All())
        foreach (var (width, height) in new[] { (1280, 720), (480, 800) })
            data.Add(page.key, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(PagesInBothWindows))]
    public void Every_text_of_a_page_fits_its_box_and_the_window_and_nothing_is_cut_at_the_sides(string key, int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { scenes = GalleryScene.Scenes(key), prepare = _ => (Screen.width, Screen.height) = (width, height) });
        // Once the first effect, played as the page opens, has come to rest (a card slides in from below).
        host.Run(1.5f);

        var texts = TextsOf(host.renderer.lastFrame!);
        Assert.NotEmpty(texts);
        var faults = new List<string>();
        var window = new Rect(0, 0, width, height);
        foreach (var (text, box, drawn) in texts)
        {
            if (drawn.width > box.width + 0.5f || drawn.height > box.height + 0.5f) faults.Add($"'{text}' ({drawn.width:0}×{drawn.height:0}) overruns its box {box}");
            if (drawn.xMin < -0.5f || drawn.xMax > width + 0.5f || drawn.yMin < -0.5f || drawn.yMax > height + 0.5f) faults.Add($"'{text}' {drawn} leaves the {width}×{height} window");
        }
        // Nothing is cut by the window's sides (a banner may wait above its top).
        foreach (var command in host.renderer.lastFrame!.ui)
            if (command.kind != UICommandKind.Text && (command.rect.xMin < -0.5f || command.rect.xMax > width + 0.5f))
                faults.Add($"a {command.kind} of {command.source} at {command.rect} is cut by the window's side");
        for (int i = 0; i < texts.Count; i++)
        for (int j = i + 1; j < texts.Count; j++)
            if (texts[i].box != texts[j].box && Overlap(Ink(texts[i].drawn), Ink(texts[j].drawn))) faults.Add($"'{texts[i].text}' {texts[i].drawn} is drawn over '{texts[j].text}' {texts[j].drawn}");
        Assert.True(faults.Count == 0, $"{key} at {width}×{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>Each text drawn, its box, and the rectangle its glyphs take in that box as the renderer places them.</summary>
    static List<(string text, Rect box, Rect drawn)> TextsOf(RenderFrame frame)
    {
        var texts = new List<(string, Rect, Rect)>();
        foreach (var command in frame.ui)
        {
            if (command.kind != UICommandKind.Text || command.text.IsEmpty) continue;
            var text = command.text.ToString();
            float size = command.fontSize, wide = FontMetrics.shipped.Width(text, size);
            float tall = size * (text.Count(c => c == '\n') + 1);
            var box = command.rect;
            int vertical = (int)command.alignment / 3, horizontal = (int)command.alignment % 3;
            // The box is y-up; the renderer's first row is the box's top.
            float top = vertical switch { 0 => box.yMax, 1 => box.yMax - (box.height - tall) / 2, _ => box.yMin + tall };
            float left = horizontal switch { 0 => box.xMin, 1 => box.xMin + (box.width - wide) / 2, _ => box.xMax - wide };
            texts.Add((text, box, new Rect(left, top - tall, wide, tall)));
        }
        return texts;
    }

    // A line's box holds room above the capitals and below the descenders: boxes meeting there leave the letters apart.
    static Rect Ink(Rect line)
    {
        float room = line.height * 0.12f;
        return new Rect(line.xMin, line.yMin + room, line.width, line.height - 2 * room);
    }

    // Touching edges and rounding slivers are not an overlap.
    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > 1f;
}
