namespace Stackslide.Engine.UI;

/// <summary>A procedural image's circle: it fills the rectangle's shorter side unless <see cref="fitRadius"/> is off.</summary>
public struct CircleSettings
{
    public float radius;
    public bool fitRadius;

    public CircleSettings()
    {
        radius = 50f;
        fitRadius = true;
    }
}
