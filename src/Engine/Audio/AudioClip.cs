namespace Stackslide.Engine.Audio;

/// <summary>Mono samples in −1…1 at <see cref="sampleRate"/>; made in code by <see cref="AudioSynth"/>.</summary>
public sealed class AudioClip
{
    /// <summary>The rate every synthesised clip and the music stream use, in samples a second.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// Wraps <paramref name="samples"/> without copying (the clip keeps the array, so do not write to it afterwards)
    /// and measures its peak once. Throws when <paramref name="sampleRate"/> is not positive.
    /// </summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive sample rate");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
    }

    /// <summary>The clip's name, as messages and play records show it.</summary>
    public readonly string name;

    /// <summary>The mono samples, nominally −1…1; shared, not copied: treat as read-only.</summary>
    public readonly float[] samples;

    /// <summary>Samples a second at pitch 1.</summary>
    public readonly int sampleRate;

    /// <summary>The loudest sample's magnitude, for the mix's headroom.</summary>
    public readonly float peak;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => samples.Length / (float)sampleRate;

    /// <summary>The clip's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
