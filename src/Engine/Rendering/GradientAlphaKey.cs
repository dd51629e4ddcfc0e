namespace Stackslide.Engine.Rendering;

/// <summary>An opacity a <see cref="Gradient"/> passes through.</summary>
public struct GradientAlphaKey
{
    /// <summary>Opacity 0…1 at <see cref="time"/>.</summary>
    public float alpha;

    /// <summary>Where on the gradient, 0…1.</summary>
    public float time;

    /// <summary>A key of <paramref name="alpha"/> (0…1) at <paramref name="time"/> (0…1).</summary>
    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
