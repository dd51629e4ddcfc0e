namespace Stackslide.Engine.HapticFeedback;

/// <summary>A device that can be felt: a gamepad's rumble motors, or nothing that a headless run records.</summary>
public interface IHapticsBackend
{
    void Impact(HapticStrength strength);
}
