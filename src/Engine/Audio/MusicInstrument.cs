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
        // A block of the sounding voices' waves before their filters and their levels, sample by sample, a lane a
        // voice; each voice writes its lane whole, and the lanes no voice took are masked off, never read.
        Span<float> waves = stackalloc float[SynthVoice.Block * Lanes], levels = stackalloc float[SynthVoice.Block * Lanes];
        Span<int> voiceOf = stackalloc int[Lanes];
        for (int done = 0; done < mix.Length; done += SynthVoice.Block)
        {
            var part = mix.Slice(done, Math.Min(SynthVoice.Block, mix.Length - done));
            int taken = 0;
            for (int v = 0; v < voices.Length; v++)
            {
                if (voices[v].idle) continue;
                voices[v].Render(patch, pitch, rate, waves, levels, Lanes, taken, part.Length);
                voiceOf[taken++] = v;
                if (taken < Lanes) continue;
                Filter(part, waves, levels, voiceOf, taken);
                taken = 0;
            }
            if (taken > 0) Filter(part, waves, levels, voiceOf, taken);
        }
    }

    // Each voice's filter is a chain of dependent steps a sample; run side by side as the lanes of a vector, the
    // voices cost about what one does alone.
    [SkipLocalsInit]
    void Filter(Span<float> mix, ReadOnlySpan<float> waves, ReadOnlySpan<float> levels, ReadOnlySpan<int> voiceOf, int taken)
    {
        Span<float> low = stackalloc float[Lanes], lower = stackalloc float[Lanes], smoothing = stackalloc float[Lanes], gain = stackalloc float[Lanes];
        low.Clear();
        lower.Clear();
        smoothing.Clear();
        gain.Clear();
        for (int lane = 0; lane < taken; lane++)
        {
            ref var voice = ref voices[voiceOf[lane]];
            (low[lane], lower[lane], smoothing[lane], gain[lane]) = (voice.low, voice.lower, voice.smoothing, voice.gain);
        }
        var used = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(taken)).AsSingle();
        Vector256<float> lp = Vector256.Create<float>(low), lp2 = Vector256.Create<float>(lower);
        Vector256<float> k = Vector256.Create<float>(smoothing), scale = Vector256.Create<float>(gain);
        for (int i = 0; i < mix.Length; i++)
        {
            lp += ((Vector256.Create<float>(waves[(i * Lanes)..]) & used) - lp) * k;
            lp2 += (lp - lp2) * k;
            mix[i] += Vector256.Sum(lp2 * (Vector256.Create<float>(levels[(i * Lanes)..]) & used) * scale);
        }
        lp.CopyTo(low);
        lp2.CopyTo(lower);
        for (int lane = 0; lane < taken; lane++)
        {
            ref var voice = ref voices[voiceOf[lane]];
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
