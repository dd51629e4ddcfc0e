using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// An RGBA image made in code (procedural images, gradients). Pixels are stored bottom row first;
/// call <see cref="Apply"/> after editing so backends upload the change.
/// </summary>
public sealed class Texture
{
    public readonly int width;
    public readonly int height;
    readonly Color[] pixels;

    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must be at least 1×1");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.white);
    }

    public string name;
    public bool bilinear = true;
    public int version { get; private set; }

    public ReadOnlySpan<Color> GetPixels() => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public void Apply() => version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {width}×{height} texture '{name}'");
        return y * width + x;
    }
}
