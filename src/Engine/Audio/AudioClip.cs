namespace Stackslide.Engine.Audio;

/// <summary>Mono samples in −1…1 at <see cref="sampleRate"/>; made in code by <see cref="AudioSynth"/>.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive sample rate");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
    }

    public readonly string name;
    public readonly float[] samples;
    public readonly int sampleRate;

    /// <summary>The loudest sample's magnitude, for the mix's headroom.</summary>
    public readonly float peak;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => name;
}
