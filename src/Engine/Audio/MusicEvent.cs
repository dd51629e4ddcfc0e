namespace Stackslide.Engine.Audio;

/// <summary>A note the sequencer started: at output sample <paramref name="sample"/>, on step
/// <paramref name="step"/> counted from the track's start (bars × 16 + step in bar), by layer
/// <paramref name="layer"/>, at pitch <paramref name="midi"/> before the time scale's bend.</summary>
public readonly record struct MusicEvent(long sample, long step, int layer, int midi);
