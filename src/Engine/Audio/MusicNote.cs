namespace Stackslide.Engine.Audio;

/// <summary>One note of a pattern: it starts on <paramref name="step"/> of its bar (sixteenths from the bar's
/// start) and holds for <paramref name="length"/> steps; <paramref name="midi"/> is its pitch as a MIDI note
/// number (69 = A4 = 440 Hz), <paramref name="velocity"/> its loudness 0…1.</summary>
public readonly record struct MusicNote(int step, int length, int midi, float velocity = 1f)
{
    /// <summary>
    /// The frequency in Hz of <paramref name="midi"/> in equal temperament (69 = 440 Hz); fractions bend between
    /// semitones.
    /// </summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
