using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// The game's font (DejaVu Sans, shipped beside the executable) rasterised at the <see cref="FontLadder"/>'s pixel sizes, so
/// the common label sizes draw pixel-exact and tweened sizes draw scaled from the next size up. Each
/// character a label shows is added to the font's character set the first time it appears (the
/// atlases are rebuilt then), so any text the font covers draws, not only ASCII. ASCII and the
/// symbols the game shows are there from the start; every glyph is in each of the ladder's atlases, so
/// each character more makes every atlas larger: the whole of Latin-1 nearly doubled them, for letters the
/// game does not show.
/// </summary>
internal sealed class FontCache : IDisposable
{
    readonly string? path;
    readonly bool[] known = new bool[char.MaxValue + 1];
    readonly List<int> codepoints = new();
    readonly Dictionary<int, RlFont> fonts = new();
    bool charactersAdded;

    public FontCache()
    {
        var candidate = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        if (File.Exists(candidate)) path = candidate;
        else EngineLog.Warn($"font not found at {candidate}; text uses raylib's built-in font");
        for (int c = 32; c < 127; c++) Add((char)c);
        foreach (char c in "\u00a0·°±×÷–—−‘’“”•…€→←↑↓★☆✓✔") Add(c);
        charactersAdded = false;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlases from the next <see cref="Get"/> on.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (!known[c] && c >= 32 && !char.IsSurrogate(c)) Add(c);
    }

    /// <summary>The font to draw <paramref name="pixelSize"/> text with: its own size when on the ladder, else the next size up.</summary>
    public RlFont Get(float pixelSize)
    {
        if (path is null) return GetFontDefault();
        if (charactersAdded)
        {
            charactersAdded = false;
            Clear();
        }
        int size = FontLadder.SizeFor(pixelSize);
        if (fonts.TryGetValue(size, out var font)) return font;
        font = LoadFontEx(path, size, codepoints.ToArray(), codepoints.Count);
        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        DropGlyphImages(font);
        fonts.Add(size, font);
        return font;
    }

    /// <summary>
    /// raylib keeps a CPU image of every glyph beside the atlas, for drawing text into images; text here is
    /// drawn from the atlas alone, and the images of the whole ladder came to tens of megabytes.
    /// </summary>
    static unsafe void DropGlyphImages(RlFont font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            UnloadImage(font.Glyphs[i].Image);
            // UnloadFont frees each image again: a null one it passes over.
            font.Glyphs[i].Image = default;
        }
    }

    void Add(char c)
    {
        known[c] = true;
        codepoints.Add(c);
        charactersAdded = true;
    }

    void Clear()
    {
        foreach (var font in fonts.Values) UnloadFont(font);
        fonts.Clear();
    }

    public void Dispose() => Clear();
}
