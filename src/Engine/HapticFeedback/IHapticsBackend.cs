namespace Stackslide.Engine.HapticFeedback;

/// <summary>A device that can be felt: a gamepad's rumble motors, or nothing that a headless run records.</summary>
public interface IHapticsBackend
{
    /// <summary>Plays one short impact now, on the main thread; a device that is missing or gone ignores it without throwing.</summary>
    void Impact(HapticStrength strength);
}
