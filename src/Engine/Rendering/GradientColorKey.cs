/*
 * Pairs a colour with a time, stored as given without clamping or checks.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
