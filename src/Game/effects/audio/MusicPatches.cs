/// <summary>
/// The instruments of the game's music: soft and round, like its effects, and quiet beside them. Levels are
/// set by ear against the effects: the music's whole mix peaks well under a pop.
/// </summary>
public static class MusicPatches
{
    public static readonly InstrumentPatch kick = new(Waveform.Sine, 0.16f, 0.002f, 0.12f, 0f, 0.06f, 1800f, drop: 3f, dropTime: 0.025f);
    public static readonly InstrumentPatch drums = new(Waveform.Noise, 0.2f, 0.001f, 0.045f, 0f, 0.03f, 2400f);
    public static readonly InstrumentPatch bass = new(Waveform.Soft, 0.09f, 0.006f, 0.22f, 0.5f, 0.05f, 700f);
    public static readonly InstrumentPatch pad = new(Waveform.Bright, 0.05f, 0.35f, 1.2f, 0.7f, 0.6f, 1300f, detune: 0.12f);
    public static readonly InstrumentPatch melody = new(Waveform.Soft, 0.08f, 0.008f, 0.2f, 0.35f, 0.12f, 3200f);
    public static readonly InstrumentPatch tension = new(Waveform.Bright, 0.08f, 0.004f, 0.08f, 0.2f, 0.04f, 900f);
}
