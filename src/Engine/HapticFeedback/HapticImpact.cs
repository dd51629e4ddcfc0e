namespace Stackslide.Engine.HapticFeedback;

public readonly record struct HapticImpact(int frame, HapticStrength strength);
