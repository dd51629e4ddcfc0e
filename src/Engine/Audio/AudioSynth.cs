namespace Stackslide.Engine.Audio;

/// <summary>
/// Short sound effects synthesised in code, so the game ships no audio files. Each is soft at both
/// ends and peaks at half of full scale or below, so a few can sound at once without clipping.
/// </summary>
public static class AudioSynth
{
    /// <summary>How long a chime's note takes to swell in: long enough to start without a tick, short enough to stay a strike.</summary>
    public const float NoteAttack = 0.015f;

    /// <summary>A soft round pop: a sine that drops onto its note in a few milliseconds, with a little octave, then dies away.</summary>
    public static AudioClip Pop(float frequency = 523.25f, string name = "Pop") =>
        new SynthBuffer(0.16f)
            .Tone(0, 0.16f, frequency * 1.6f, frequency, 0.012f, 1f, 0.002f, 0.045f, 0.3f, 0.08f)
            .ToClip(name, 0.45f);

    /// <summary>A dull, low bump: a falling sub tone under a short muffled knock.</summary>
    public static AudioClip Thud(string name = "Thud") =>
        new SynthBuffer(0.22f)
            .Tone(0, 0.22f, 140f, 55f, 0.08f, 1f, 0.003f, 0.06f, 0.15f)
            .Noise(0, 0.05f, 900f, 200f, 0.5f, 0.001f, 0.015f)
            .ToClip(name, 0.5f);

    /// <summary>
    /// A crash: a darkening noise burst with a second crunch inside it, over a falling thump, driven into
    /// saturation so that its body stays loud: at the same peak it is as loud on average as a pop or louder.
    /// </summary>
    public static AudioClip Crash(int seed = 7, string name = "Crash") =>
        new SynthBuffer(0.5f, seed)
            .Noise(0, 0.5f, 4000f, 500f, 1f, 0.003f, 0.2f)
            .Noise(0.03f, 0.2f, 2500f, 800f, 0.5f, 0.002f, 0.05f)
            .Tone(0, 0.3f, 160f, 45f, 0.12f, 0.9f, 0.003f, 0.12f)
            .Saturate(3f)
            .ToClip(name, 0.5f);

    /// <summary>
    /// Bell-like notes one after another, <paramref name="gap"/> seconds apart, each ringing for
    /// <paramref name="ring"/> seconds; the last rings twice as long and bends by <paramref name="lastBend"/>
    /// (1 keeps it on its note, below 1 sags it, as a sad ending does).
    /// </summary>
    public static AudioClip Chime(string name, float gap, float ring, float lastBend, params float[] notes)
    {
        float lastRing = ring * 2;
        var buffer = new SynthBuffer(gap * (notes.Length - 1) + lastRing);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float length = last ? lastRing : ring;
            buffer.Tone(i * gap, length, notes[i], last ? notes[i] * lastBend : notes[i], length, 0.8f, NoteAttack, length * 0.35f, 0.35f, 0.12f, 0.05f);
        }
        return buffer.ToClip(name, 0.5f);
    }

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip Click(string name = "Click") =>
        new SynthBuffer(0.05f)
            .Tone(0, 0.05f, 1800f, 1100f, 0.01f, 1f, 0.001f, 0.012f, 0.2f)
            .Noise(0, 0.012f, 6000f, 3000f, 0.3f, 0.0005f, 0.003f)
            .ToClip(name, 0.35f);

    /// <summary>A plain sine tone, for tests and placeholders.</summary>
    public static AudioClip Tone(float frequency, float duration, string name = "Tone") =>
        new SynthBuffer(duration).Tone(0, duration, frequency, frequency, 0, 1f, 0.01f, duration, []).ToClip(name, 0.6f);
}
