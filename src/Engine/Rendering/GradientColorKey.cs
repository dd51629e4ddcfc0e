using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>A colour a <see cref="Gradient"/> passes through; its alpha is ignored (alpha keys set the opacity).</summary>
public struct GradientColorKey
{
    /// <summary>The colour (as shown) at <see cref="time"/>.</summary>
    public Color color;

    /// <summary>Where on the gradient, 0…1.</summary>
    public float time;

    /// <summary>A key of <paramref name="color"/> at <paramref name="time"/> (0…1).</summary>
    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
