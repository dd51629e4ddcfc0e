using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// An RGBA image made in code (procedural images, gradients). Pixels are stored bottom row first;
/// call <see cref="Apply"/> after editing so backends upload the change.
/// </summary>
public sealed class Texture
{
    /// <summary>Width in pixels, at least 1.</summary>
    public readonly int width;

    /// <summary>Height in pixels, at least 1.</summary>
    public readonly int height;
    readonly Color[] pixels;

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> image filled white. Throws when either is below 1. Its
    /// GPU copy is made by the renderer on first draw and freed when the texture has gone undrawn for a while.
    /// </summary>
    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1×1");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.white);
    }

    /// <summary>A name for messages and debugging.</summary>
    public string name;

    /// <summary>
    /// True (the default) to blend between pixels when drawn scaled; false for hard pixel edges. Read at upload, so
    /// set it before the first draw or call <see cref="Apply"/>.
    /// </summary>
    public bool bilinear = true;

    /// <summary>Counts <see cref="Apply"/> calls; backends upload again when it moved.</summary>
    public int version { get; private set; }

    /// <summary>Every pixel, bottom row first, left to right; no copy.</summary>
    public ReadOnlySpan<Color> GetPixels() => pixels;

    /// <summary>
    /// The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the bottom. Throws outside the image.
    /// </summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    /// <summary>
    /// Sets the pixel at column <paramref name="x"/>, row <paramref name="y"/> from the bottom (the colour as shown; stored
    /// as 8 bits a channel on the GPU). Not seen on screen until <see cref="Apply"/>. Throws outside the image.
    /// </summary>
    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    /// <summary>Marks the pixels changed: the whole image is uploaded again before the next draw.</summary>
    public void Apply() => version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {width}×{height} texture '{name}'");
        return y * width + x;
    }
}
