using Stackslide.Engine.Core;

namespace Stackslide.Engine.Audio;

/// <summary>
/// Routes plays from audio sources to the backend, under one master <see cref="volume"/>, which the backend
/// applies to its whole output, so a change is heard at once on sounds already playing too. Without a
/// backend (tests, --headless) plays are only remembered in <see cref="recentPlays"/>, so tests can check
/// what would be heard. The mix keeps headroom: a new voice that would push the summed peaks of what is
/// still sounding past <see cref="Ceiling"/> is turned down to the room left, so a burst of sounds ducks
/// rather than clips. What is sounding counts as dying away, so the room comes back within a clip's length;
/// a stream beside the voices (music) holds <see cref="streamPeak"/> of the room for as long as it plays.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>The summed peak, as heard, that voices and the music stream together are kept under.</summary>
    public const float Ceiling = 0.95f;
    const int RecentCapacity = 64;
    const int MaxVoices = 32;

    readonly Queue<AudioPlay> recent = new(RecentCapacity);
    readonly Voice[] voices = new Voice[MaxVoices];

    IAudioBackend? output;
    float master = 1f;

    /// <summary>
    /// The device plays go to; null (tests, headless) records them only. Setting one hands it the current
    /// <see cref="volume"/>; the system does not own it and never disposes it.
    /// </summary>
    public IAudioBackend? backend
    {
        get => output;
        set
        {
            output = value;
            output?.SetVolume(master);
        }
    }

    /// <summary>Gain on everything heard, 0…1 (the player's master and effects volumes), playing or yet to play.</summary>
    public float volume
    {
        get => master;
        set
        {
            master = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            output?.SetVolume(master);
        }
    }

    /// <summary>The loudest a stream playing beside the voices can be, as heard; kept out of the voices' room.</summary>
    public float streamPeak { get; set; }

    /// <summary>Voices started since the runtime began, for what follows them (the music's sidechain).</summary>
    public int playCount { get; private set; }

    /// <summary>The last plays, oldest first (at most 64), with the volume they were given after the mix.</summary>
    public IReadOnlyCollection<AudioPlay> recentPlays => recent;

    /// <summary>Readies clips on the sound device ahead of their first play (a level's sounds, as it opens).</summary>
    public void Prepare(IReadOnlyList<AudioClip> clips)
    {
        for (int i = 0; i < clips.Count; i++) output?.Prepare(clips[i]);
    }

    internal void Play(AudioSource source, AudioClip clip, float sourceVolume, float pitch)
    {
        double now = Time.realtimeSinceStartupAsDouble;
        float length = clip.length / pitch;
        // The voice's own gain goes to the backend, which lays the master volume over its whole output;
        // the headroom counts what is heard, the two together.
        float voice = sourceVolume, loud = clip.peak * voice * master, sounding = Sounding(now) + streamPeak;
        if (loud > 0 && sounding + loud > Ceiling) voice *= MathF.Max(0f, (Ceiling - sounding) / loud);
        float heard = voice * master;
        Remember(now, length, clip.peak * heard);
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(new AudioPlay(clip, heard, pitch, Time.frameCount, source));
        playCount++;
        output?.Play(clip, voice, pitch);
    }

    // Clips die away, so a voice counts with its peak scaled by the part of it still to come.
    float Sounding(double now)
    {
        float sum = 0;
        foreach (var voice in voices)
            if (voice.end > now) sum += voice.peak * (float)(voice.end - now) / voice.length;
        return sum;
    }

    void Remember(double now, float length, float peak)
    {
        int slot = 0;
        for (int i = 1; i < voices.Length; i++)
            if (voices[i].end < voices[slot].end) slot = i;
        voices[slot] = new Voice(now + length, length, peak);
    }

    // Ends on the double clock, so voices still end after days of play.
    readonly record struct Voice(double end, float length, float peak);
}
