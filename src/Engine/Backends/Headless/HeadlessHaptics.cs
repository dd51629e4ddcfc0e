using Stackslide.Engine.HapticFeedback;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>Nothing to feel: every impact is counted.</summary>
public sealed class HeadlessHaptics : IHapticsBackend
{
    /// <summary>Impacts asked for since the host started.</summary>
    public int impacts { get; private set; }

    /// <summary>Counts the impact.</summary>
    public void Impact(HapticStrength strength) => impacts++;
}
