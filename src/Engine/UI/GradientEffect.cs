using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// Colours a procedural image along a line turned by <see cref="rotation"/> degrees (0: left to right),
/// from the gradient's first colour key to its last, times the image's colour. The gradient is shared
/// by reference, as a copied record still names the same one.
/// </summary>
public struct GradientEffect
{
    /// <summary>When false the image is drawn in its flat colour, gradient or not.</summary>
    public bool enabled;

    /// <summary>
    /// The colours: its first key at the start of the line, its last at the end; only those two are used. Null draws
    /// no gradient.
    /// </summary>
    public Gradient? gradient;

    /// <summary>Degrees counter-clockwise the gradient's line is turned; 0 runs left to right, 90 bottom to top.</summary>
    public float rotation;
}
