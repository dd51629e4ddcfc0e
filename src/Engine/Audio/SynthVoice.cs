using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Stackslide.Engine.Audio;

/// <summary>
/// One sounding note of an instrument, rendered a block of samples at a time up to its filter, which its
/// <see cref="MusicInstrument"/> runs for all its voices together. A voice taken over by a new note keeps its
/// phase, its filter and its envelope's level and swells from there, so a retrigger is never a step.
/// The oscillators are points on the unit circle turned by the note's step each sample, so a sample costs a
/// few multiplications where a sine would cost a call; only a note that falls onto its pitch (a kick) turns by
/// a step that changes every sample.
/// </summary>
struct SynthVoice
{
    enum Stage : byte { Idle, Attack, Decay, Release }

    /// <summary>The most samples a voice renders at once: a multiple of every vector's width.</summary>
    public const int Block = 256;

    Stage stage;
    // cos and sin of each oscillator's phase; all zero before the first note, which starts them at phase 0.
    double re, im, re2, im2;
    // The attack's and the release's raised cosine, as a point turning half a circle over the stage.
    double curveRe, curveIm;
    float hz, velocity, envelope, from, stageTime, fall, thump, gateLeft;
    uint noise;

    public readonly bool idle => stage == Stage.Idle;
    public readonly bool releasing => stage is Stage.Release or Stage.Idle;
    public readonly float level => envelope;

    /// <summary>The two-pole low-pass's state, kept by the voice and run by its instrument; zero once idle.</summary>
    public float low, lower;

    /// <summary>The low-pass's factor a sample and the voice's gain, both as of the last render.</summary>
    public float smoothing, gain;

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

    /// <summary>
    /// Writes the next <paramref name="count"/> (at most <see cref="Block"/>) samples of this voice's wave, before its
    /// filter, into lane <paramref name="lane"/> of <paramref name="waves"/> and its level into <paramref name="levels"/>
    /// (sample i at i × <paramref name="lanes"/> + lane), zero once it has ended; the caller runs the filter with
    /// <see cref="smoothing"/>, <see cref="low"/> and <see cref="lower"/>. <paramref name="pitch"/> bends every frequency.
    /// </summary>
    public void Render(in InstrumentPatch patch, float pitch, float rate, Span<float> waves, Span<float> levels, int lanes, int lane, int count)
    {
        int sounding = stage == Stage.Idle ? 0 : Sound(patch, pitch, rate, waves, levels, lanes, lane, count);
        for (int i = sounding; i < count; i++) waves[i * lanes + lane] = levels[i * lanes + lane] = 0;
    }

    // The scratch blocks are written before they are used (what a vector reads past the samples sounding is worked and
    // thrown away): clearing them first would cost about what a pass does.
    [SkipLocalsInit]
    int Sound(in InstrumentPatch patch, float pitch, float rate, Span<float> waves, Span<float> levels, int lanes, int lane, int count)
    {
        float dt = 1f / rate;
        // A noise voice has no pitch to play: its note sets its colour instead, the filter's corner moving with it.
        float corner = patch.cutoff * pitch * (patch.wave == Waveform.Noise ? hz / 440f : 1f);
        smoothing = 1f - MathF.Exp(-MathF.Tau * MathF.Min(corner, 0.45f * rate) / rate);
        double step = Math.Tau * hz * pitch / rate, detune = Math.Pow(2, patch.detune / 12);
        var (turnIm, turnRe) = Math.SinCos(step);
        var (turnIm2, turnRe2) = Math.SinCos(step * detune);
        bool falling = thump != 0, twin = patch.detune != 0;
        // The drop is an exponential: one factor a sample instead of an exponential a sample.
        float thumpStep = patch.dropTime > 0 ? MathF.Exp(-dt / patch.dropTime) : 0f;
        gain = velocity * patch.level;
        var wave = patch.wave;
        // The state is worked on in locals: written through the struct, every sample would store and reload it,
        // since a store into the buffers might for all the compiler knows land on one of its fields.
        double pRe = re, pIm = im, pRe2 = re2, pIm2 = im2;
        float drop = thump;
        uint seed = noise;
        // In passes over the block: the envelope, the oscillators' points, both a sample at a time, then the
        // waves' harmonics a vector of samples at a time.
        Span<float> sine = stackalloc float[Block], cosine = stackalloc float[Block], sine2 = stackalloc float[Block],
            cosine2 = stackalloc float[Block], level = stackalloc float[Block];
        int sounding = Envelope(patch, dt, level[..count]);
        // The oscillators in loops of their own, the envelope's branches out of them. A falling pitch calls for a
        // sine and a cosine each sample, and any call in a loop sends every value it holds to memory and back.
        Span<double> turns = falling ? stackalloc double[2 * Block] : default, turns2 = falling && twin ? stackalloc double[2 * Block] : default;
        if (falling) Fall(ref drop, thumpStep, step, detune, turns, turns2, sounding);
        if (wave == Waveform.Noise)
        {
            for (int i = 0; i < sounding; i++)
            {
                sine[i] = NextNoise(ref seed);
                if (twin) sine2[i] = NextNoise(ref seed);
            }
        }
        else
        {
            Rotate(ref pRe, ref pIm, turnRe, turnIm, turns, sine, cosine, sounding);
            if (twin) Rotate(ref pRe2, ref pIm2, turnRe2, turnIm2, turns2, sine2, cosine2, sounding);
        }
        Shape(wave, sine, cosine, sounding);
        if (twin)
        {
            Shape(wave, sine2, cosine2, sounding);
            Average(sine, sine2, sounding);
        }
        for (int i = 0; i < sounding; i++) (waves[i * lanes + lane], levels[i * lanes + lane]) = (sine[i], level[i]);
        (thump, noise) = (drop, seed);
        // Rounding would slowly move the points off the circle over a long game.
        (re, im) = Normalize(pRe, pIm);
        (re2, im2) = Normalize(pRe2, pIm2);
        return sounding;
    }

    // The envelope's level for each of the next samples until the voice ends; how many it sounds. Each stage runs
    // in a loop of its own, without the others' branches, and everything it needs held in registers.
    int Envelope(in InstrumentPatch patch, float dt, Span<float> level)
    {
        // The decay is an exponential: one factor a sample instead of an exponential a sample.
        float fallStep = patch.decay > 0 ? MathF.Exp(-dt / patch.decay) : 0f;
        var (attackIm, attackRe) = Math.SinCos(patch.attack > 0 ? Math.PI * dt / patch.attack : 0);
        var (releaseIm, releaseRe) = Math.SinCos(patch.release > 0 ? Math.PI * dt / patch.release : 0);
        float attack = patch.attack, release = patch.release, sustain = patch.sustain;
        var at = stage;
        double cRe = curveRe, cIm = curveIm;
        float env = envelope, start = from, time = stageTime, decayed = fall, gate = gateLeft;
        int n = 0;
        while (n < level.Length && at != Stage.Idle)
        {
            bool gateEnded = false;
            if (at == Stage.Attack)
                for (; n < level.Length; n++)
                {
                    Turn(ref cRe, ref cIm, attackRe, attackIm);
                    time += dt;
                    gate -= dt;
                    env = attack > 0 ? start + (1f - start) * Curve(time, attack, cRe) : 1f;
                    if (time >= attack) { at = Stage.Decay; time = 0; decayed = 1f; }
                    if (gate <= 0) { gateEnded = true; break; }
                    level[n] = env;
                    if (at != Stage.Attack) { n++; break; }
                }
            else if (at == Stage.Decay)
                for (; n < level.Length; n++)
                {
                    time += dt;
                    gate -= dt;
                    decayed *= fallStep;
                    env = sustain + (1f - sustain) * decayed;
                    if (gate <= 0) { gateEnded = true; break; }
                    level[n] = env;
                }
            else
                for (; n < level.Length; n++)
                {
                    Turn(ref cRe, ref cIm, releaseRe, releaseIm);
                    time += dt;
                    // A raised cosine down to exactly zero: the voice ends silent and can stop.
                    env = release > 0 ? start * (1f - Curve(time, release, cRe)) : 0f;
                    if (time >= release) { env = 0; at = Stage.Idle; break; }
                    level[n] = env;
                }
            if (!gateEnded) continue;
            // The release starts within the sample the gate ends in, at the level the note had reached.
            (start, time, cRe, cIm, at) = (env, 0, 1, 0, Stage.Release);
            if (release > 0) level[n++] = env;
            else (env, at) = (0, Stage.Idle);
        }
        stage = at;
        (curveRe, curveIm) = (cRe, cIm);
        (envelope, from, stageTime, fall, gateLeft) = (env, start, time, decayed, gate);
        return n;
    }

    // The turn of each of the next samples while the pitch falls onto the note's, cos and sin side by side.
    static void Fall(ref float drop, float thumpStep, double step, double detune, Span<double> turns, Span<double> turns2, int count)
    {
        for (int i = 0; i < count; i++)
        {
            drop *= thumpStep;
            double bent = step * (1f + drop);
            (turns[2 * i + 1], turns[2 * i]) = Math.SinCos(bent);
            if (!turns2.IsEmpty) (turns2[2 * i + 1], turns2[2 * i]) = Math.SinCos(bent * detune);
        }
    }

    // The oscillator's point turned a sample at a time by each of turns, or by the same turn if there are none.
    static void Rotate(ref double re, ref double im, double turnRe, double turnIm, ReadOnlySpan<double> turns,
        Span<float> sine, Span<float> cosine, int count)
    {
        if (turns.IsEmpty)
        {
            RotateEvenly(ref re, ref im, turnRe, turnIm, sine, cosine, count);
            return;
        }
        double atRe = re, atIm = im;
        for (int i = 0; i < count; i++)
        {
            Turn(ref atRe, ref atIm, turns[2 * i], turns[2 * i + 1]);
            (sine[i], cosine[i]) = ((float)atIm, (float)atRe);
        }
        (re, im) = (atRe, atIm);
    }

    // A sample at a time, each point waits on the one before: in eight lanes, each turned eight samples a step, the
    // chain is an eighth as long. The first eight are as one at a time gives them, the rest within rounding of that.
    static void RotateEvenly(ref double re, ref double im, double turnRe, double turnIm, Span<float> sine, Span<float> cosine, int count)
    {
        if (count == 0) return;
        Span<double> firstRe = stackalloc double[8], firstIm = stackalloc double[8];
        double atRe = re, atIm = im;
        for (int i = 0; i < 8; i++)
        {
            Turn(ref atRe, ref atIm, turnRe, turnIm);
            (firstRe[i], firstIm[i]) = (atRe, atIm);
        }
        for (int i = 0; i < 3; i++) (turnRe, turnIm) = (turnRe * turnRe - turnIm * turnIm, 2 * turnRe * turnIm);
        Vector256<double> stepRe = Vector256.Create(turnRe), stepIm = Vector256.Create(turnIm);
        Vector256<double> lowRe = Vector256.Create<double>(firstRe[..4]), lowIm = Vector256.Create<double>(firstIm[..4]);
        Vector256<double> highRe = Vector256.Create<double>(firstRe[4..]), highIm = Vector256.Create<double>(firstIm[4..]);
        int from = 0;
        while (true)
        {
            Vector256.Narrow(lowIm, highIm).CopyTo(sine[from..]);
            Vector256.Narrow(lowRe, highRe).CopyTo(cosine[from..]);
            if (from + 8 >= count) break;
            (lowRe, lowIm) = (lowRe * stepRe - lowIm * stepIm, lowRe * stepIm + lowIm * stepRe);
            (highRe, highIm) = (highRe * stepRe - highIm * stepIm, highRe * stepIm + highIm * stepRe);
            from += 8;
        }
        int last = count - 1 - from;
        (re, im) = last < 4 ? (lowRe.GetElement(last), lowIm.GetElement(last)) : (highRe.GetElement(last - 4), highIm.GetElement(last - 4));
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
