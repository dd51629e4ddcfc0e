namespace Stackslide.Engine.UI;

/// <summary>
/// The pixel sizes the game's font is rasterised at: the common label sizes draw pixel-exact, and any other
/// size draws scaled from the next size up. The renderer and <see cref="FontMetrics"/> both pick from it, so
/// a measured line is as wide as the line drawn.
/// </summary>
public static class FontLadder
{
    /// <summary>The rasterised sizes in pixels, ascending. Shared: do not write to it.</summary>
    public static readonly int[] sizes = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256 };

    /// <summary>The ladder's size that text of <paramref name="pixelSize"/> is drawn from.</summary>
    public static int SizeFor(float pixelSize)
    {
        foreach (int step in sizes)
            if (step + 0.01f >= pixelSize) return step;
        return sizes[^1];
    }
}
