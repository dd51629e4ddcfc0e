using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.UI;

/// <summary>
/// Colours a procedural image along a line turned by <see cref="rotation"/> degrees (0: left to right),
/// from the gradient's first colour key to its last, times the image's colour. The gradient is shared
/// by reference, as a copied record still names the same one.
/// </summary>
public struct GradientEffect
{
    public bool enabled;
    public Gradient? gradient;
    public float rotation;
}
