using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text in the game's font, placed in its rectangle by <see cref="alignment"/>.</summary>
public sealed class Label : Graphic
{
    public string text = "";

    /// <summary>Height of a line in canvas pixels.</summary>
    public float fontSize = 36f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    internal override void Emit(RenderFrame frame, Rect screen, Color tint, float scale)
    {
        if (string.IsNullOrEmpty(text)) return;
        frame.AddUI(new UICommand
        {
            kind = UICommandKind.Text,
            rect = screen,
            color = color * tint,
            text = text,
            fontSize = fontSize * scale,
            alignment = alignment,
            source = this,
        });
    }
}
