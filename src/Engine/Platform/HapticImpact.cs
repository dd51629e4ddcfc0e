/*
 * Pairs an impact's strength with the frame Haptics played it on.
 */
namespace Stackslide.Engine.Platform;

public readonly record struct HapticImpact(int frame, HapticStrength strength);
