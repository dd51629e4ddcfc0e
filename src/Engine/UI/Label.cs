using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text in the game's font, placed in its rectangle by <see cref="alignment"/>.</summary>
public sealed class Label : Graphic
{
    string given = "";
    // Text written in place (WriteText) lives here, and is drawn from here: a count that changes every frame
    // makes no string. A negative length means the text is the one given as a string.
    [NonSerialized] char[] written = [];
    [NonSerialized] int writtenLength = -1;
    [NonSerialized] string? writtenAsString;

    /// <summary>
    /// The text drawn; empty or null draws nothing. Lines split at '\n'. After <see cref="WriteText"/> it reads
    /// as what was written (made into a string when read).
    /// </summary>
    public string text
    {
        get => writtenLength < 0 ? given : writtenAsString ??= new string(written, 0, writtenLength);
        set
        {
            given = value ?? "";
            writtenLength = -1;
            writtenAsString = null;
        }
    }

    /// <summary>Makes room for <paramref name="length"/> characters of written text, so that writing them later makes nothing.</summary>
    public void ReserveText(int length)
    {
        if (written.Length < length) Array.Resize(ref written, length);
    }

    /// <summary>Shows <paramref name="value"/>, copied into the label's own room rather than made into a string (room it lacks is made now).</summary>
    public void WriteText(ReadOnlySpan<char> value)
    {
        ReserveText(value.Length);
        value.CopyTo(written);
        writtenLength = value.Length;
        writtenAsString = null;
    }

    ReadOnlyMemory<char> drawn => writtenLength < 0 ? given.AsMemory() : written.AsMemory(0, writtenLength);

    /// <summary>Height of a line in canvas pixels.</summary>
    [Range(1, 1000)] public float fontSize = 36f;

    /// <summary>Where the text sits in the rectangle; centred both ways by default. Lines are not wrapped to fit it.</summary>
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>A rim round the glyphs, in canvas pixels (0: none), so text reads over any background.</summary>
    public float outlineWidth;

    /// <summary>
    /// Colour of the rim (as shown, alpha multiplies); black by default. Unused while <see cref="outlineWidth"/> is 0.
    /// </summary>
    public Color outlineColor = Color.black;

    internal override void Emit(RenderFrame frame, in UIPlacement placement)
    {
        var shown = drawn;
        if (shown.IsEmpty) return;
        ref var command = ref AddCommand(frame, UICommandKind.Text, placement);
        command.text = shown;
        command.fontSize = fontSize * placement.scale;
        command.alignment = alignment;
        command.outlineColor = outlineColor * placement.tint;
        command.outlineWidth = outlineWidth * placement.scale;
        command.source = this;
    }
}
