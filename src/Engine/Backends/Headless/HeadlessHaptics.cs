using Stackslide.Engine.HapticFeedback;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>Nothing to feel: every impact is counted.</summary>
public sealed class HeadlessHaptics : IHapticsBackend
{
    public int impacts { get; private set; }

    public void Impact(HapticStrength strength) => impacts++;
}
