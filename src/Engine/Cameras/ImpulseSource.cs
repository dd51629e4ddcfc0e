using Stackslide.Engine.Core;

namespace Stackslide.Engine.Cameras;

/// <summary>
/// Fires a camera shake into the <see cref="CameraRig"/>: the live view turns to and fro by up to
/// <see cref="amplitude"/> degrees at about <see cref="frequency"/> swings a second, dying away over
/// <see cref="duration"/> seconds of real time (so a frozen or slowed game still shakes). Its impulses are
/// its own: disabled or destroyed, with its scene or alone, it stops them.
/// </summary>
public sealed class ImpulseSource : Behaviour
{
    /// <summary>Largest turn of the view at the impulse's start, degrees; it decays with the square of the time left.</summary>
    [Range(0, 45)] public float amplitude = 0.5f;

    /// <summary>Real seconds from the impulse's start to nothing; zero fires an impulse that is recorded but never shakes.</summary>
    [Range(0, 60)] public float duration = 0.3f;

    /// <summary>Swings a second of the main axis (yaw); pitch and roll swing at unrelated rates near it.</summary>
    [Range(0, 1000)] public float frequency = 16f;

    /// <summary>One impulse of the configured strength, scaled by <paramref name="force"/>.</summary>
    public void GenerateImpulse(float force = 1f) => CameraRig.current.AddImpulse(amplitude * force, duration, frequency, this);

    /// <summary>Its shakes stop with it: a source that leaves play takes its running impulses out of the rig.
    /// Made with the source, so that its first impulse in play makes none.</summary>
    [NonSerialized] internal readonly Claim impulses;

    /// <summary>A source with the default shake: half a degree, 0.3 s, 16 swings a second.</summary>
    public ImpulseSource() => impulses = new Claim(() => Runtime.current.GetSystem<CameraRig>()?.StopImpulses(this));
}
