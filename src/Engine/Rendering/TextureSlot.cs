using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>A texture property: the image (may be none) with its tiling and offset.</summary>
public struct TextureSlot
{
    /// <summary>The image; null samples as white, so the material's colour shows alone.</summary>
    public Texture? texture;

    /// <summary>Tiling: how many times the image repeats across the surface's UVs; (1, 1) shows it once.</summary>
    public Vector2 scale;

    /// <summary>Shift of the UVs after tiling, in whole images (1 moves it by its own size).</summary>
    public Vector2 offset;

    /// <summary>
    /// No texture, tiling 1, no offset; the default slot of a material (a plain <c>default</c> would tile 0 and show
    /// one texel).
    /// </summary>
    public static TextureSlot empty => new() { scale = Vector2.One };
}
