using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>A texture property: the image (may be none) with its tiling and offset.</summary>
public struct TextureSlot
{
    public Texture? texture;
    public Vector2 scale;
    public Vector2 offset;

    public static TextureSlot empty => new() { scale = Vector2.One };
}
