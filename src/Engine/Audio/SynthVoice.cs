namespace Stackslide.Engine.Audio;

/// <summary>
/// One sounding note of an instrument, rendered sample by sample. A voice taken over by a new note keeps its
/// phase, its filter and its envelope's level and swells from there, so a retrigger is never a step.
/// </summary>
struct SynthVoice
{
    enum Stage : byte { Idle, Attack, Decay, Release }

    Stage stage;
    double phase, phase2;
    float hz, velocity, envelope, from, stageTime, fall, thump, gateLeft, low, lower;
    uint noise;

    public readonly bool idle => stage == Stage.Idle;
    public readonly bool releasing => stage is Stage.Release or Stage.Idle;
    public readonly float level => envelope;

    public void Start(float frequency, float noteVelocity, float gateSeconds, uint seed, float drop)
    {
        thump = drop - 1f;
        hz = frequency;
        velocity = noteVelocity;
        gateLeft = gateSeconds;
        from = envelope;
        stageTime = 0;
        stage = Stage.Attack;
        if (noise == 0) noise = seed | 1;
    }

    public void Release()
    {
        if (stage is Stage.Idle or Stage.Release) return;
        from = envelope;
        stageTime = 0;
        stage = Stage.Release;
    }

    /// <summary>Adds this voice into <paramref name="mix"/>; <paramref name="pitch"/> bends every frequency.</summary>
    public void Render(Span<float> mix, in InstrumentPatch patch, float pitch, float rate)
    {
        if (stage == Stage.Idle) return;
        float dt = 1f / rate;
        // A noise voice has no pitch to play: its note sets its colour instead, the filter's corner moving with it.
        float corner = patch.cutoff * pitch * (patch.wave == Waveform.Noise ? hz / 440f : 1f);
        float k = 1f - MathF.Exp(-MathF.Tau * MathF.Min(corner, 0.45f * rate) / rate);
        double detune = Math.Pow(2, patch.detune / 12), step = Math.Tau * hz * pitch / rate;
        // The decay and the drop are exponentials: one factor a sample instead of an exponential a sample.
        float fallStep = patch.decay > 0 ? MathF.Exp(-dt / patch.decay) : 0f;
        float thumpStep = patch.dropTime > 0 ? MathF.Exp(-dt / patch.dropTime) : 0f;
        float gain = velocity * patch.level;
        for (int i = 0; i < mix.Length; i++)
        {
            Envelope(patch, dt, fallStep);
            if (stage == Stage.Idle) return;
            thump *= thumpStep;
            double bent = step * (1f + thump);
            phase = Wrap(phase + bent);
            float wave = Oscillator(patch.wave, phase);
            if (patch.detune != 0)
            {
                phase2 = Wrap(phase2 + bent * detune);
                wave = 0.5f * (wave + Oscillator(patch.wave, phase2));
            }
            low += (wave - low) * k;
            lower += (low - lower) * k;
            mix[i] += lower * envelope * gain;
        }
    }

    void Envelope(in InstrumentPatch patch, float dt, float fallStep)
    {
        stageTime += dt;
        switch (stage)
        {
            case Stage.Attack:
                gateLeft -= dt;
                envelope = patch.attack > 0 ? from + (1f - from) * RaisedCosine(MathF.Min(1f, stageTime / patch.attack)) : 1f;
                if (stageTime >= patch.attack) { stage = Stage.Decay; stageTime = 0; fall = 1f; }
                break;
            case Stage.Decay:
                gateLeft -= dt;
                fall *= fallStep;
                envelope = patch.sustain + (1f - patch.sustain) * fall;
                break;
        }
        if (stage is Stage.Attack or Stage.Decay && gateLeft <= 0) Release();
        if (stage == Stage.Release)
        {
            // A raised cosine down to exactly zero: the voice ends silent and can stop.
            envelope = patch.release > 0 ? from * (1f - RaisedCosine(MathF.Min(1f, stageTime / patch.release))) : 0f;
            if (stageTime >= patch.release) { envelope = 0; stage = Stage.Idle; low = lower = 0; }
        }
    }

    // Harmonics by the sines' recurrence, sin(kx) = 2 cos x sin((k−1)x) − sin((k−2)x): one sine and one cosine a sample, however many.
    float Oscillator(Waveform wave, double p)
    {
        if (wave == Waveform.Noise) return NextNoise();
        var (s1, c) = MathF.SinCos((float)p);
        if (wave == Waveform.Sine) return s1;
        float twice = 2f * c, s2 = twice * s1, s3 = twice * s2 - s1, s4 = twice * s3 - s2, s5 = twice * s4 - s3;
        if (wave == Waveform.Soft) return s1 + 0.11f * s3 + 0.04f * s5;
        float s6 = twice * s5 - s4;
        return 0.6f * (s1 + s2 / 2 + s3 / 3 + s4 / 4 + s5 / 5 + s6 / 6);
    }

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }

    static double Wrap(double p) => p >= Math.Tau ? p - Math.Tau : p;

    static float RaisedCosine(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
