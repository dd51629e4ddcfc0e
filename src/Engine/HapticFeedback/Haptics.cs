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

    /// <summary>The device impacts go to, set by the host; null: they are only recorded.</summary>
    public IHapticsBackend? backend;

    /// <summary>Off, no impact reaches the device or is recorded, whoever plays it: the player's switch for haptics.</summary>
    public bool allowed = true;

    /// <summary>The haptics of the current runtime, added on first use.</summary>
    public static Haptics current => Runtime.current.GetOrAddSystem<Haptics>();

    /// <summary>The last impacts played, oldest first (at most 64); those refused by <see cref="allowed"/> are not among them.</summary>
    public IReadOnlyCollection<HapticImpact> recentImpacts => recent;

    /// <summary>Plays one impact on the current runtime's haptics, at once; nothing when it is not <see cref="allowed"/>.</summary>
    public static void Impact(HapticStrength strength) => current.Play(strength);

    void Play(HapticStrength strength)
    {
        if (!allowed) return;
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(new HapticImpact(Time.frameCount, strength));
        backend?.Impact(strength);
    }
}
