namespace Stackslide.Engine.Rendering;

/// <summary>The transform value an animation track drives.</summary>
public enum TrackProperty
{
    LocalPosition,

    /// <summary>Euler angles in degrees, applied like <c>transform.localEulerAngles</c>.</summary>
    LocalEulerAngles,
    LocalScale,
}
