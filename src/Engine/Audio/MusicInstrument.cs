namespace Stackslide.Engine.Audio;

/// <summary>
/// A few voices of one <see cref="InstrumentPatch"/>. A new note takes an idle voice, else the quietest one
/// already fading, else the quietest of all; the taken voice swells from where it was, so stealing never clicks.
/// </summary>
public sealed class MusicInstrument(InstrumentPatch patch, int voiceCount = 6, uint seed = 1)
{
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
    public void Render(Span<float> mix, float pitch, float rate)
    {
        for (int i = 0; i < voices.Length; i++) voices[i].Render(mix, patch, pitch, rate);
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
