namespace Stackslide.Engine.Audio;

/// <summary>
/// One sounding note of an instrument, rendered sample by sample. A voice taken over by a new note keeps its
/// phase, its filter and its envelope's level and swells from there, so a retrigger is never a step.
/// The oscillators are points on the unit circle turned by the note's step each sample, so a sample costs a
/// few multiplications where a sine would cost a call; only a note that falls onto its pitch (a kick) turns by
/// a step that changes every sample.
/// </summary>
struct SynthVoice
{
    enum Stage : byte { Idle, Attack, Decay, Release }

    Stage stage;
    // cos and sin of each oscillator's phase; all zero before the first note, which starts them at phase 0.
    double re, im, re2, im2;
    // The attack's and the release's raised cosine, as a point turning half a circle over the stage.
    double curveRe, curveIm;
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
        (curveRe, curveIm) = (1, 0);
        stage = Stage.Attack;
        if (noise == 0) noise = seed | 1;
        if (re == 0 && im == 0) re = re2 = 1;
    }

    public void Release()
    {
        if (stage is Stage.Idle or Stage.Release) return;
        from = envelope;
        stageTime = 0;
        (curveRe, curveIm) = (1, 0);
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
        double step = Math.Tau * hz * pitch / rate, detune = Math.Pow(2, patch.detune / 12);
        var (turnIm, turnRe) = Math.SinCos(step);
        var (turnIm2, turnRe2) = Math.SinCos(step * detune);
        bool falling = thump != 0;
        // The decay and the drop are exponentials: one factor a sample instead of an exponential a sample.
        float fallStep = patch.decay > 0 ? MathF.Exp(-dt / patch.decay) : 0f;
        float thumpStep = patch.dropTime > 0 ? MathF.Exp(-dt / patch.dropTime) : 0f;
        float gain = velocity * patch.level;
        var (attackIm, attackRe) = Math.SinCos(patch.attack > 0 ? Math.PI * dt / patch.attack : 0);
        var (releaseIm, releaseRe) = Math.SinCos(patch.release > 0 ? Math.PI * dt / patch.release : 0);
        for (int i = 0; i < mix.Length; i++)
        {
            if (stage == Stage.Attack) Turn(ref curveRe, ref curveIm, attackRe, attackIm);
            else if (stage == Stage.Release) Turn(ref curveRe, ref curveIm, releaseRe, releaseIm);
            Envelope(patch, dt, fallStep);
            if (stage == Stage.Idle) break;
            if (falling)
            {
                thump *= thumpStep;
                double bent = step * (1f + thump);
                (turnIm, turnRe) = Math.SinCos(bent);
                if (patch.detune != 0) (turnIm2, turnRe2) = Math.SinCos(bent * detune);
            }
            Turn(ref re, ref im, turnRe, turnIm);
            float wave = Oscillator(patch.wave, (float)im, (float)re);
            if (patch.detune != 0)
            {
                Turn(ref re2, ref im2, turnRe2, turnIm2);
                wave = 0.5f * (wave + Oscillator(patch.wave, (float)im2, (float)re2));
            }
            low += (wave - low) * k;
            lower += (low - lower) * k;
            mix[i] += lower * envelope * gain;
        }
        // Rounding would slowly move the points off the circle over a long game.
        Normalize(ref re, ref im);
        Normalize(ref re2, ref im2);
    }

    static void Turn(ref double re, ref double im, double turnRe, double turnIm)
    {
        double turned = re * turnRe - im * turnIm;
        im = re * turnIm + im * turnRe;
        re = turned;
    }

    static void Normalize(ref double re, ref double im)
    {
        double length = Math.Sqrt(re * re + im * im);
        if (length > 0)
        {
            re /= length;
            im /= length;
        }
    }

    void Envelope(in InstrumentPatch patch, float dt, float fallStep)
    {
        stageTime += dt;
        switch (stage)
        {
            case Stage.Attack:
                gateLeft -= dt;
                envelope = patch.attack > 0 ? from + (1f - from) * Curve(patch.attack) : 1f;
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
            envelope = patch.release > 0 ? from * (1f - Curve(patch.release)) : 0f;
            if (stageTime >= patch.release) { envelope = 0; stage = Stage.Idle; low = lower = 0; }
        }
    }

    // Harmonics by the sines' recurrence, sin(kx) = 2 cos x sin((k−1)x) − sin((k−2)x): one sine and one cosine a sample, however many.
    float Oscillator(Waveform wave, float s1, float c)
    {
        if (wave == Waveform.Noise) return NextNoise();
        if (wave == Waveform.Sine) return s1;
        float twice = 2f * c, s2 = twice * s1, s3 = twice * s2 - s1, s4 = twice * s3 - s2, s5 = twice * s4 - s3;
        if (wave == Waveform.Soft) return s1 + 0.11f * s3 + 0.04f * s5;
        float s6 = twice * s5 - s4;
        return 0.6f * (s1 + s2 * (1f / 2) + s3 * (1f / 3) + s4 * (1f / 4) + s5 * (1f / 5) + s6 * (1f / 6));
    }

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }

    // 0 at the stage's start to 1 at its end, eased at both: never a step.
    readonly float Curve(float length) => stageTime >= length ? 1f : 0.5f - 0.5f * (float)curveRe;
}
