namespace Stackslide.Engine.Rendering;

/// <summary>The transform value an animation track drives.</summary>
public enum TrackProperty
{
    /// <summary>Local position, in the parent's units.</summary>
    LocalPosition,

    /// <summary>Euler angles in degrees, applied like <c>transform.localEulerAngles</c>.</summary>
    LocalEulerAngles,

    /// <summary>Local scale, a factor on each axis.</summary>
    LocalScale,
}
