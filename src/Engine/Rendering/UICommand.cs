using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>One screen-space drawing instruction, in canvas draw order. Rectangles are in screen pixels, origin bottom-left.</summary>
public struct UICommand
{
    public UICommandKind kind;
    public Rect rect;
    public Color color;
    public float cornerRadius;
    public float fillAmount;
    public Texture? texture;
    public string? text;
    public float fontSize;
    public TextAnchor alignment;

    /// <summary>Text only: a rim of this colour, <see cref="outlineWidth"/> screen pixels wide, drawn behind the glyphs.</summary>
    public Color outlineColor;
    public float outlineWidth;

    /// <summary>Degrees counter-clockwise on screen, about <see cref="pivot"/> (screen pixels); the rectangle is the unturned one.</summary>
    public float rotation;
    public Vector2 pivot;

    /// <summary><see cref="UICommandKind.Shape"/> only: the outline drawn in <see cref="rect"/>.</summary>
    public UIShape shape;

    /// <summary>The component that asked for it (an image or label), for tests and debugging.</summary>
    public object? source;
}
