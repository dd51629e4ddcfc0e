namespace Stackslide.Engine.UI;

/// <summary>A procedural image's circle: it fills the rectangle's shorter side unless <see cref="fitRadius"/> is off.</summary>
public struct CircleSettings
{
    /// <summary>The radius in canvas pixels, used while <see cref="fitRadius"/> is off; 50 by default.</summary>
    public float radius;

    /// <summary>When true (the default) the circle fills the rectangle's shorter side.</summary>
    public bool fitRadius;

    /// <summary>A circle that fits its rectangle, with 50 pixels kept as its radius for when fitting is switched off.</summary>
    public CircleSettings()
    {
        radius = 50f;
        fitRadius = true;
    }
}
