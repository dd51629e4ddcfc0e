using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Stackslide.Engine.Audio;

/// <summary>
/// A few voices of one <see cref="InstrumentPatch"/>. A new note takes an idle voice, else the quietest one
/// already fading, else the quietest of all; the taken voice swells from where it was, so stealing never clicks.
/// </summary>
public sealed class MusicInstrument(InstrumentPatch patch, int voiceCount = 6, uint seed = 1)
{
    static int Lanes => Vector256<float>.Count;

    readonly SynthVoice[] voices = new SynthVoice[voiceCount];
    uint nextSeed = seed;

    /// <summary>The sound every voice of this instrument makes.</summary>
    public readonly InstrumentPatch patch = patch;

    /// <summary>
    /// Starts a note of <paramref name="frequency"/> Hz at <paramref name="velocity"/> (0…1) that releases by itself
    /// after <paramref name="gateSeconds"/> of rendered time; takes a voice as the type describes, never allocates.
    /// </summary>
    public void NoteOn(float frequency, float velocity, float gateSeconds)
    {
        nextSeed = nextSeed * 1664525u + 1013904223u;
        voices[Pick()].Start(frequency, velocity, gateSeconds, nextSeed, patch.drop);
    }

    /// <summary>Lets every sounding voice fade through its release; nothing is cut.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < voices.Length; i++) voices[i].Release();
    }

    /// <summary>True when no voice is sounding, releases included.</summary>
    public bool silent
    {
        get
        {
            foreach (var voice in voices)
                if (!voice.idle) return false;
            return true;
        }
    }

    /// <summary>Adds the sounding voices into <paramref name="mix"/>.</summary>
    [SkipLocalsInit]
    public void Render(Span<float> mix, float pitch, float rate)
    {
        if (silent) return;
        // A block of every voice's wave before its filter and its level, sample by sample, a lane a voice; each voice
        // writes its lane whole before the filter reads it.
        Span<float> waves = stackalloc float[SynthVoice.Block * Lanes], levels = stackalloc float[SynthVoice.Block * Lanes];
        for (int done = 0; done < mix.Length; done += SynthVoice.Block)
        {
            var part = mix.Slice(done, Math.Min(SynthVoice.Block, mix.Length - done));
            for (int first = 0; first < voices.Length; first += Lanes) Render(part, waves, levels, first, Math.Min(Lanes, voices.Length - first), pitch, rate);
        }
    }

    // Each voice's filter is a chain of dependent steps a sample; run side by side as the lanes of a vector, the
    // voices cost about what one does alone.
    [SkipLocalsInit]
    void Render(Span<float> mix, Span<float> waves, Span<float> levels, int first, int count, float pitch, float rate)
    {
        bool sounding = false;
        for (int i = first; i < first + count; i++) sounding |= !voices[i].idle;
        if (!sounding) return;
        Span<float> low = stackalloc float[Lanes], lower = stackalloc float[Lanes], smoothing = stackalloc float[Lanes], gain = stackalloc float[Lanes];
        for (int lane = 0; lane < Lanes; lane++)
        {
            if (lane < count)
            {
                ref var voice = ref voices[first + lane];
                voice.Render(patch, pitch, rate, waves, levels, Lanes, lane, mix.Length);
                (low[lane], lower[lane], smoothing[lane], gain[lane]) = (voice.low, voice.lower, voice.smoothing, voice.gain);
                continue;
            }
            // A lane without a voice sounds nothing, and must not carry what the stack held before into the sum.
            (low[lane], lower[lane], smoothing[lane], gain[lane]) = (0, 0, 0, 0);
            for (int i = 0; i < mix.Length; i++) waves[i * Lanes + lane] = levels[i * Lanes + lane] = 0;
        }
        Vector256<float> lp = Vector256.Create<float>(low), lp2 = Vector256.Create<float>(lower);
        Vector256<float> k = Vector256.Create<float>(smoothing), scale = Vector256.Create<float>(gain);
        for (int i = 0; i < mix.Length; i++)
        {
            lp += (Vector256.Create<float>(waves[(i * Lanes)..]) - lp) * k;
            lp2 += (lp - lp2) * k;
            mix[i] += Vector256.Sum(lp2 * Vector256.Create<float>(levels[(i * Lanes)..]) * scale);
        }
        lp.CopyTo(low);
        lp2.CopyTo(lower);
        for (int lane = 0; lane < count; lane++)
        {
            ref var voice = ref voices[first + lane];
            (voice.low, voice.lower) = voice.idle ? (0, 0) : (low[lane], lower[lane]);
        }
    }

    int Pick()
    {
        int best = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].idle) return i;
            if (voices[i].releasing && (best < 0 || voices[i].level < voices[best].level)) best = i;
        }
        if (best >= 0) return best;
        best = 0;
        for (int i = 1; i < voices.Length; i++)
            if (voices[i].level < voices[best].level) best = i;
        return best;
    }
}
