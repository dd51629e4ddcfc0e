using Stackslide.Engine.HapticFeedback;
using static Raylib_cs.Raylib;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>An impact is a short rumble of the first gamepad's two motors; with no gamepad it does nothing.</summary>
public sealed class RaylibHaptics : IHapticsBackend
{
    const int Gamepad = 0;

    /// <summary>
    /// Rumbles the first gamepad for 40, 60 or 120 ms by <paramref name="strength"/>; nothing when there is no
    /// gamepad.
    /// </summary>
    public void Impact(HapticStrength strength)
    {
        if (!IsGamepadAvailable(Gamepad)) return;
        var (motor, seconds) = strength switch
        {
            HapticStrength.Light => (0.25f, 0.04f),
            HapticStrength.Medium => (0.5f, 0.06f),
            _ => (1f, 0.12f),
        };
        // Pulses shorter than the gap between two tiles of a slide, so a run of collects ticks instead of
        // droning; the low motor a little below the high one, so each reads as a tap.
        SetGamepadVibration(Gamepad, motor * 0.7f, motor, seconds);
    }
}
