using System.Numerics;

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

    // Samples a voice works through at a time: a multiple of every vector's width.
    const int Block = 256;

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
        bool falling = thump != 0, twin = patch.detune != 0;
        // The decay and the drop are exponentials: one factor a sample instead of an exponential a sample.
        float fallStep = patch.decay > 0 ? MathF.Exp(-dt / patch.decay) : 0f;
        float thumpStep = patch.dropTime > 0 ? MathF.Exp(-dt / patch.dropTime) : 0f;
        float gain = velocity * patch.level;
        float attack = patch.attack, release = patch.release, sustain = patch.sustain;
        var wave = patch.wave;
        var (attackIm, attackRe) = Math.SinCos(attack > 0 ? Math.PI * dt / attack : 0);
        var (releaseIm, releaseRe) = Math.SinCos(release > 0 ? Math.PI * dt / release : 0);
        // The state is worked on in locals: written through the struct, every sample would store and reload it,
        // since a store into the mix might for all the compiler knows land on one of its fields.
        var at = stage;
        double pRe = re, pIm = im, pRe2 = re2, pIm2 = im2, cRe = curveRe, cIm = curveIm;
        float env = envelope, start = from, time = stageTime, decayed = fall, drop = thump, gate = gateLeft;
        float lp = low, lp2 = lower;
        uint seed = noise;
        // In blocks, in three passes: the serial work (the envelope, the turning points) a sample at a time, then
        // the waves' harmonics for the whole block a vector of samples at a time, then the serial filter.
        Span<float> sine = stackalloc float[Block], cosine = stackalloc float[Block], sine2 = stackalloc float[Block],
            cosine2 = stackalloc float[Block], level = stackalloc float[Block];
        for (int done = 0; done < mix.Length && at != Stage.Idle; done += Block)
        {
            int count = Math.Min(Block, mix.Length - done), sounding = 0;
            for (; sounding < count; sounding++)
            {
                if (at == Stage.Attack) Turn(ref cRe, ref cIm, attackRe, attackIm);
                else if (at == Stage.Release) Turn(ref cRe, ref cIm, releaseRe, releaseIm);
                time += dt;
                if (at == Stage.Attack)
                {
                    gate -= dt;
                    env = attack > 0 ? start + (1f - start) * Curve(time, attack, cRe) : 1f;
                    if (time >= attack) { at = Stage.Decay; time = 0; decayed = 1f; }
                }
                else if (at == Stage.Decay)
                {
                    gate -= dt;
                    decayed *= fallStep;
                    env = sustain + (1f - sustain) * decayed;
                }
                if (at is Stage.Attack or Stage.Decay && gate <= 0)
                {
                    start = env;
                    time = 0;
                    (cRe, cIm) = (1, 0);
                    at = Stage.Release;
                }
                if (at == Stage.Release)
                {
                    // A raised cosine down to exactly zero: the voice ends silent and can stop.
                    env = release > 0 ? start * (1f - Curve(time, release, cRe)) : 0f;
                    if (time >= release) { env = 0; at = Stage.Idle; break; }
                }
                level[sounding] = env;
                if (falling)
                {
                    drop *= thumpStep;
                    double bent = step * (1f + drop);
                    (turnIm, turnRe) = Math.SinCos(bent);
                    if (twin) (turnIm2, turnRe2) = Math.SinCos(bent * detune);
                }
                Turn(ref pRe, ref pIm, turnRe, turnIm);
                // Noise takes the sine's place: it has no harmonics to add.
                sine[sounding] = wave == Waveform.Noise ? NextNoise(ref seed) : (float)pIm;
                cosine[sounding] = (float)pRe;
                if (twin)
                {
                    Turn(ref pRe2, ref pIm2, turnRe2, turnIm2);
                    sine2[sounding] = wave == Waveform.Noise ? NextNoise(ref seed) : (float)pIm2;
                    cosine2[sounding] = (float)pRe2;
                }
            }
            Shape(wave, sine, cosine, sounding);
            if (twin)
            {
                Shape(wave, sine2, cosine2, sounding);
                Average(sine, sine2, sounding);
            }
            var block = mix.Slice(done, sounding);
            for (int i = 0; i < block.Length; i++)
            {
                lp += (sine[i] - lp) * k;
                lp2 += (lp - lp2) * k;
                block[i] += lp2 * level[i] * gain;
            }
        }
        if (at == Stage.Idle) lp = lp2 = 0;
        stage = at;
        (curveRe, curveIm) = (cRe, cIm);
        (envelope, from, stageTime, fall, thump, gateLeft, low, lower, noise) = (env, start, time, decayed, drop, gate, lp, lp2, seed);
        // Rounding would slowly move the points off the circle over a long game.
        (re, im) = Normalize(pRe, pIm);
        (re2, im2) = Normalize(pRe2, pIm2);
    }

    static void Turn(ref double re, ref double im, double turnRe, double turnIm)
    {
        double turned = re * turnRe - im * turnIm;
        im = re * turnIm + im * turnRe;
        re = turned;
    }

    static (double, double) Normalize(double re, double im)
    {
        double length = Math.Sqrt(re * re + im * im);
        return length > 0 ? (re / length, im / length) : (re, im);
    }

    // Harmonics by the sines' recurrence, sin(kx) = 2 cos x sin((k−1)x) − sin((k−2)x): one sine and one cosine a sample,
    // however many. Whole vectors, the block being a multiple of one: the lanes past the count are never read.
    static void Shape(Waveform wave, Span<float> sine, ReadOnlySpan<float> cosine, int count)
    {
        if (wave is Waveform.Sine or Waveform.Noise) return;
        for (int i = 0; i < count; i += Vector<float>.Count)
        {
            var s1 = new Vector<float>(sine[i..]);
            var twice = 2f * new Vector<float>(cosine[i..]);
            Vector<float> s2 = twice * s1, s3 = twice * s2 - s1, s4 = twice * s3 - s2, s5 = twice * s4 - s3;
            if (wave == Waveform.Soft) (s1 + 0.11f * s3 + 0.04f * s5).CopyTo(sine[i..]);
            else
            {
                var s6 = twice * s5 - s4;
                (0.6f * (s1 + s2 * (1f / 2) + s3 * (1f / 3) + s4 * (1f / 4) + s5 * (1f / 5) + s6 * (1f / 6))).CopyTo(sine[i..]);
            }
        }
    }

    // Two oscillators into the first: the mean of the two.
    static void Average(Span<float> into, ReadOnlySpan<float> other, int count)
    {
        for (int i = 0; i < count; i += Vector<float>.Count)
            (0.5f * (new Vector<float>(into[i..]) + new Vector<float>(other[i..]))).CopyTo(into[i..]);
    }

    static float NextNoise(ref uint noise)
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }

    // 0 at the stage's start to 1 at its end, eased at both: never a step.
    static float Curve(float time, float length, double curveRe) => time >= length ? 1f : 0.5f - 0.5f * (float)curveRe;
}
