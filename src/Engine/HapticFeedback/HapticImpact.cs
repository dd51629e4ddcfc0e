namespace Stackslide.Engine.HapticFeedback;

/// <summary>One impact as <see cref="Haptics"/> played it.</summary>
/// <param name="frame">The runtime's frame count when it was played.</param>
/// <param name="strength">How hard it was felt.</param>
public readonly record struct HapticImpact(int frame, HapticStrength strength);
