using Stackslide.Engine.Core;

namespace Stackslide.Engine.HapticFeedback;

/// <summary>
/// Short impacts the player feels, handed to the host's backend (a gamepad's rumble where one is
/// connected); the last ones are remembered in <see cref="recentImpacts"/> so tests can read them.
/// </summary>
public sealed class Haptics : EngineSystem
{
    const int RecentCapacity = 64;
    readonly Queue<HapticImpact> recent = new(RecentCapacity);

    public IHapticsBackend? backend;

    /// <summary>Off, no impact reaches the device or is recorded, whoever plays it: the player's switch for haptics.</summary>
    public bool allowed = true;

    public static Haptics current => Runtime.current.GetOrAddSystem<Haptics>();

    public IReadOnlyCollection<HapticImpact> recentImpacts => recent;

    public static void Impact(HapticStrength strength) => current.Play(strength);

    void Play(HapticStrength strength)
    {
        if (!allowed) return;
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(new HapticImpact(Time.frameCount, strength));
        backend?.Impact(strength);
    }
}
