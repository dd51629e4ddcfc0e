namespace Stackslide.Engine.Audio;

/// <summary>
/// A mono buffer that sounds are mixed into, then finished into a clip: a DC blocker, short raised-cosine
/// fades at both ends (so no clip starts or stops on a step) and normalisation to a peak below full scale,
/// which leaves headroom for several clips sounding at once. Times are seconds from the buffer's start.
/// </summary>
public sealed class SynthBuffer
{
    const float FadeIn = 0.002f, FadeOut = 0.006f;

    readonly float[] samples;
    readonly Random random;

    /// <summary>
    /// A silent buffer of <paramref name="duration"/> seconds at the default sample rate (at least one sample);
    /// <paramref name="seed"/> makes the noise the same on every run.
    /// </summary>
    public SynthBuffer(float duration, int seed = 1)
    {
        samples = new float[Math.Max(1, (int)(duration * AudioClip.DefaultSampleRate))];
        random = new Random(seed);
    }

    static float rate => AudioClip.DefaultSampleRate;

    /// <summary>
    /// A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over
    /// <paramref name="glide"/> seconds, with a linear attack and an exponential decay of time constant
    /// <paramref name="decay"/>. <paramref name="overtones"/> are the levels of the 2nd, 3rd, … harmonics.
    /// </summary>
    public SynthBuffer Tone(float start, float length, float fromHz, float toHz, float glide, float level,
        float attack, float decay, params float[] overtones)
    {
        int first = (int)(start * rate), count = (int)(length * rate);
        double phase = 0;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / rate;
            float hz = fromHz * MathF.Pow(toHz / fromHz, MathF.Min(1f, glide > 0 ? t / glide : 1f));
            phase += Math.Tau * hz / rate;
            double wave = Math.Sin(phase);
            for (int k = 0; k < overtones.Length; k++) wave += overtones[k] * Math.Sin(phase * (k + 2));
            samples[first + i] += (float)wave * level * Envelope(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>
    /// Noise through a one-pole low-pass whose cut-off slides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, under the same envelope as <see cref="Tone"/>.
    /// </summary>
    public SynthBuffer Noise(float start, float length, float fromHz, float toHz, float level, float attack, float decay)
    {
        int first = (int)(start * rate), count = (int)(length * rate);
        float low = 0, lower = 0;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / rate;
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float k = 1f - MathF.Exp(-MathF.Tau * hz / rate);
            // Two poles: a softer, less hissy slope than one.
            low += ((float)(random.NextDouble() * 2 - 1) - low) * k;
            lower += (low - lower) * k;
            samples[first + i] += lower * level * 2f * Envelope(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>
    /// Saturates the mix so far: scaled to full scale, then bent through tanh with gain <paramref name="drive"/>.
    /// The loud start of a burst is squeezed and its body and tail come up, so it sounds bigger at the same peak.
    /// </summary>
    public SynthBuffer Saturate(float drive)
    {
        float loudest = 0;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest == 0 || drive <= 0) return this;
        float scale = drive / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * scale);
        return this;
    }

    /// <summary>The finished clip, its loudest sample at <paramref name="peak"/> of full scale.</summary>
    public AudioClip ToClip(string name, float peak = 0.5f)
    {
        BlockDc();
        int fadeIn = Math.Min(samples.Length / 2, (int)(FadeIn * rate)), fadeOut = Math.Min(samples.Length / 2, (int)(FadeOut * rate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= RaisedCosine(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[^(i + 1)] *= RaisedCosine(i / (float)fadeOut);
        float loudest = 0;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / loudest;
        return new AudioClip(name, samples);
    }

    // A first-order high-pass near 20 Hz: what a glide or a noise burst leaves off-centre would
    // otherwise thump the speaker when the clip starts and stops.
    void BlockDc()
    {
        const float r = 0.997f;
        float lastIn = 0, lastOut = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            lastOut = x - lastIn + r * lastOut;
            lastIn = x;
            samples[i] = lastOut;
        }
    }

    // The attack and the tail follow raised cosines: a straight ramp's corners are heard as a tick where
    // a note begins, most of all over other notes still ringing.
    static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = attack > 0 ? RaisedCosine(MathF.Min(1f, t / attack)) : 1f;
        float fall = decay > 0 ? MathF.Exp(-MathF.Max(0, t - attack) / decay) : 1f;
        // The last 10 % of a part fades to zero, so parts that end before the buffer does end quietly too.
        float tail = RaisedCosine(Math.Clamp((length - t) / (0.1f * length), 0f, 1f));
        return rise * fall * tail;
    }

    static float RaisedCosine(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
