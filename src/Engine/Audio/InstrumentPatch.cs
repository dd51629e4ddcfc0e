namespace Stackslide.Engine.Audio;

/// <summary>
/// How one instrument sounds. Times are seconds of real time. A note swells over <paramref name="attack"/>
/// (a raised cosine, so it never starts on a step), falls over <paramref name="decay"/> toward
/// <paramref name="sustain"/> (0…1), and when its gate ends fades out over <paramref name="release"/>.
/// <paramref name="cutoff"/> is the two-pole low-pass's corner in Hz (for noise, at the note A4, moving with the note). A note starts
/// <paramref name="drop"/> times its pitch and falls onto it with time constant <paramref name="dropTime"/>
/// (a kick's thump); <paramref name="detune"/> adds a second oscillator that many semitones away (a pad's width).
/// </summary>
public readonly record struct InstrumentPatch(
    Waveform wave,
    float level,
    float attack,
    float decay,
    float sustain,
    float release,
    float cutoff,
    float drop = 1f,
    float dropTime = 0f,
    float detune = 0f);
