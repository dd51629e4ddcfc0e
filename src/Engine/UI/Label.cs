using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text in the game's font, placed in its rectangle by <see cref="alignment"/>.</summary>
public sealed class Label : Graphic
{
    /// <summary>The text drawn; empty or null draws nothing. Lines split at '\n'.</summary>
    public string text = "";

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
        if (string.IsNullOrEmpty(text)) return;
        ref var command = ref AddCommand(frame, UICommandKind.Text, placement);
        command.text = text;
        command.fontSize = fontSize * placement.scale;
        command.alignment = alignment;
        command.outlineColor = outlineColor * placement.tint;
        command.outlineWidth = outlineWidth * placement.scale;
        command.source = this;
    }
}
