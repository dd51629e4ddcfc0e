using Stackslide.Engine.Core;

namespace Stackslide.Engine.UI;

/// <summary>
/// How wide a line of text is drawn, in pixels, read from the font file itself (its character map and
/// horizontal metrics), so a headless run measures what a window draws. It follows the renderer's rules:
/// the glyphs are rasterised at the <see cref="FontLadder"/> size for the text's size, each glyph's advance
/// is cut to whole pixels at that size (the font's height there being its ascent down to its descent), and
/// the sum is scaled to the text's size; there is no kerning and no spacing between glyphs. Immutable once
/// read, so one instance serves every thread.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Share of the size a character takes when the font file cannot be read: roughly the font's average.</summary>
    const float FallbackAdvance = 0.6f;

    static readonly Lazy<FontMetrics> shippedFont = new(() => Read(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf")));

    readonly ushort[] advances = [];
    readonly Dictionary<int, int> glyphs = new();
    readonly int height;

    FontMetrics() { }

    FontMetrics(byte[] data)
    {
        var hhea = Table(data, "hhea");
        var hmtx = Table(data, "hmtx");
        height = Short(data, hhea + 4) - Short(data, hhea + 6);
        int count = UShort(data, hhea + 34);
        advances = new ushort[count];
        for (int i = 0; i < count; i++) advances[i] = UShort(data, hmtx + 4 * i);
        ReadCharacterMap(data, Table(data, "cmap"));
        if (height <= 0 || count == 0) throw new InvalidDataException("the font has no horizontal metrics");
    }

    /// <summary>The game's font, shipped beside the executable; measured by estimate, with one message, when it cannot be read.</summary>
    public static FontMetrics shipped => shippedFont.Value;

    /// <summary>False when the file could not be read and widths are estimates.</summary>
    public bool fromFile => height > 0;

    /// <summary>
    /// Reads the font at <paramref name="path"/> (TrueType: its hhea, hmtx and cmap tables). A file that is missing
    /// or cannot be read logs one warning naming it and gives metrics that estimate widths instead; it never throws
    /// for that.
    /// </summary>
    public static FontMetrics Read(string path)
    {
        try
        {
            return new FontMetrics(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or IndexOutOfRangeException)
        {
            EngineLog.Warn($"the font '{path}' could not be read ({e.Message}); text widths are estimated");
            return new FontMetrics();
        }
    }

    /// <summary>The width of the widest of <paramref name="text"/>'s lines (split at '\n') drawn at <paramref name="pixelSize"/>.</summary>
    public float Width(ReadOnlySpan<char> text, float pixelSize)
    {
        float widest = 0;
        while (true)
        {
            int end = text.IndexOf('\n');
            widest = MathF.Max(widest, LineWidth(end < 0 ? text : text[..end], pixelSize));
            if (end < 0) return widest;
            text = text[(end + 1)..];
        }
    }

    /// <summary>
    /// <paramref name="text"/> broken at its spaces into lines no wider than <paramref name="width"/> at
    /// <paramref name="pixelSize"/>, keeping the breaks it has; a word wider than the width has a line of its own.
    /// </summary>
    public string Wrap(string text, float pixelSize, float width)
    {
        if (Width(text, pixelSize) <= width) return text;
        var wrapped = new System.Text.StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapped.Length > 0) wrapped.Append('\n');
            int lineStart = wrapped.Length;
            foreach (var word in paragraph.Split(' '))
            {
                if (wrapped.Length > lineStart)
                {
                    var candidate = wrapped.ToString(lineStart, wrapped.Length - lineStart) + " " + word;
                    if (Width(candidate, pixelSize) <= width) wrapped.Append(' ');
                    else
                    {
                        wrapped.Append('\n');
                        lineStart = wrapped.Length;
                    }
                }
                wrapped.Append(word);
            }
        }
        return wrapped.ToString();
    }

    float LineWidth(ReadOnlySpan<char> line, float pixelSize)
    {
        if (!fromFile) return line.Length * pixelSize * FallbackAdvance;
        int size = FontLadder.SizeFor(pixelSize);
        float scale = (float)size / height;
        int sum = 0;
        for (int i = 0; i < line.Length; i++)
        {
            int codepoint = char.IsHighSurrogate(line[i]) && i + 1 < line.Length ? char.ConvertToUtf32(line[i], line[++i]) : line[i];
            int glyph = glyphs.GetValueOrDefault(codepoint);
            sum += (int)(advances[Math.Min(glyph, advances.Length - 1)] * scale);
        }
        return sum * pixelSize / size;
    }

    // The last Unicode map in the file's list is the one used, as the renderer's font loader does.
    void ReadCharacterMap(byte[] data, int cmap)
    {
        int map = -1;
        for (int i = 0, count = UShort(data, cmap + 2); i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = UShort(data, record), encoding = UShort(data, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = cmap + (int)UInt(data, record + 4);
        }
        if (map < 0) throw new InvalidDataException("the font has no Unicode character map");
        switch (UShort(data, map))
        {
            case 4: ReadSegments(data, map); break;
            case 12: ReadGroups(data, map); break;
            default: throw new InvalidDataException($"the font's character map is of format {UShort(data, map)}");
        }
    }

    void ReadSegments(byte[] data, int map)
    {
        int segments = UShort(data, map + 6) / 2;
        int ends = map + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = UShort(data, ends + 2 * s), start = UShort(data, starts + 2 * s);
            int delta = Short(data, deltas + 2 * s), range = UShort(data, ranges + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = range == 0 ? c + delta : UShort(data, ranges + 2 * s + range + 2 * (c - start));
                if (range != 0 && glyph != 0) glyph += delta;
                glyph &= 0xFFFF;
                if (glyph != 0) glyphs[c] = glyph;
            }
        }
    }

    void ReadGroups(byte[] data, int map)
    {
        for (int g = 0, count = (int)UInt(data, map + 12); g < count; g++)
        {
            int group = map + 16 + 12 * g;
            uint start = UInt(data, group), end = UInt(data, group + 4), glyph = UInt(data, group + 8);
            for (uint c = start; c <= end && c <= 0x10FFFF; c++) glyphs[(int)c] = (int)(glyph + c - start);
        }
    }

    static int Table(byte[] data, string tag)
    {
        for (int i = 0, count = UShort(data, 4); i < count; i++)
        {
            int record = 12 + 16 * i;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
                return (int)UInt(data, record + 8);
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    static ushort UShort(byte[] data, int at) => (ushort)(data[at] << 8 | data[at + 1]);
    static short Short(byte[] data, int at) => (short)UShort(data, at);
    static uint UInt(byte[] data, int at) => (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);
}
