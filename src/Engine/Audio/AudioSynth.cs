namespace Stackslide.Engine.Audio;

/// <summary>Short sound effects synthesised in code, so the game ships no audio files.</summary>
public static class AudioSynth
{
    /// <summary>A bright pop: a sine that drops an octave over its length, with a fast attack and decay.</summary>
    public static AudioClip Pop(float frequency = 880f, float duration = 0.09f, string name = "Pop")
    {
        var samples = new float[Count(duration)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)samples.Length;
            phase += Math.Tau * frequency * (1f - 0.5f * t) / AudioClip.DefaultSampleRate;
            samples[i] = (float)Math.Sin(phase) * Envelope(t, 0.02f) * 0.8f;
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A crash: filtered noise over a falling thump, decaying.</summary>
    public static AudioClip Crash(float duration = 0.45f, int seed = 7, string name = "Crash")
    {
        var samples = new float[Count(duration)];
        var random = new Random(seed);
        float low = 0f;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)samples.Length;
            float noise = (float)(random.NextDouble() * 2 - 1);
            low += (noise - low) * 0.25f;
            phase += Math.Tau * (120f - 70f * t) / AudioClip.DefaultSampleRate;
            float thump = (float)Math.Sin(phase) * (1f - t);
            samples[i] = Math.Clamp((low * 0.9f + thump * 0.7f) * Envelope(t, 0.005f) * (1f - t), -1f, 1f);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A plain sine tone, for chimes and tests.</summary>
    public static AudioClip Tone(float frequency, float duration, string name = "Tone")
    {
        var samples = new float[Count(duration)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)Math.Sin(Math.Tau * frequency * i / AudioClip.DefaultSampleRate) * Envelope(i / (float)samples.Length, 0.05f) * 0.6f;
        return new AudioClip(name, samples);
    }

    static int Count(float duration) => Math.Max(1, (int)(duration * AudioClip.DefaultSampleRate));

    // Linear attack over `attack` of the length, then an exponential-looking decay to silence.
    static float Envelope(float t, float attack) => t < attack ? t / attack : MathF.Pow(1f - (t - attack) / (1f - attack), 2f);
}
