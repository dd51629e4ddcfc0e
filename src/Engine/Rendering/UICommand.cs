using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>One screen-space drawing instruction, in canvas draw order. Rectangles are in screen pixels, origin bottom-left.</summary>
public struct UICommand
{
    /// <summary>What to draw, and so which of the fields below apply.</summary>
    public UICommandKind kind;

    /// <summary>Where, in screen pixels from the bottom-left corner, before <see cref="rotation"/>.</summary>
    public Rect rect;

    /// <summary>Tint (as shown, alpha multiplies): the fill of a rectangle or shape, the glyphs' colour of text.</summary>
    public Color color;

    /// <summary>Rounding of a <see cref="UICommandKind.Rect"/>'s corners, in screen pixels.</summary>
    public float cornerRadius;

    /// <summary>0…1 of the rectangle or shape shown; 1 shows it all.</summary>
    public float fillAmount;

    /// <summary>A rectangle's image, tinted by <see cref="color"/>; null fills it flat.</summary>
    public Texture? texture;

    /// <summary>Text only: what to write; lines split at '\n'. Characters rather than a string, so a label may draw text it wrote in place.</summary>
    public ReadOnlyMemory<char> text;

    /// <summary>Text only: line height in screen pixels.</summary>
    public float fontSize;

    /// <summary>Text only: where the text sits in <see cref="rect"/>.</summary>
    public TextAnchor alignment;

    /// <summary>Text only: a rim of this colour, <see cref="outlineWidth"/> screen pixels wide, drawn behind the glyphs.</summary>
    public Color outlineColor;

    /// <summary>Text only: width of the rim in screen pixels; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>Degrees counter-clockwise on screen, about <see cref="pivot"/> (screen pixels); the rectangle is the unturned one.</summary>
    public float rotation;

    /// <summary>The point <see cref="rotation"/> turns about, in screen pixels.</summary>
    public Vector2 pivot;

    /// <summary><see cref="UICommandKind.Shape"/> only: the outline drawn in <see cref="rect"/>.</summary>
    public UIShape shape;

    /// <summary>The component that asked for it (an image or label), for tests and debugging.</summary>
    public object? source;
}
