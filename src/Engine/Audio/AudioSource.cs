using Stackslide.Engine.Core;

namespace Stackslide.Engine.Audio;

/// <summary>
/// Plays clips once at its <see cref="pitch"/> and <see cref="volume"/>. Every play is a new voice: a clip
/// already playing, from this source or another, keeps playing. A higher pitch plays faster and shorter.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip <see cref="Play"/> plays; null plays nothing.</summary>
    public AudioClip? clip;

    /// <summary>Gain on this source's plays, 0…1, taken when a play starts; a change does not reach a voice already sounding.</summary>
    [Range(0, 1)] public float volume = 1f;

    /// <summary>
    /// Playback rate, 0.01…4, taken when a play starts: 2 plays an octave up in half the time. Values below 0.01 are
    /// played at 0.01.
    /// </summary>
    [Range(0.01, 4)] public float pitch = 1f;

    /// <summary>When true, plays still start (and count for <see cref="isPlaying"/>) but at volume 0.</summary>
    public bool mute;

    /// <summary>
    /// When true, <see cref="Play"/> runs on the first frame the source is enabled (at Start, so a clip set right
    /// after AddComponent is the one heard).
    /// </summary>
    public bool playOnAwake;

    [NonSerialized] double playingUntil = -1;

    /// <summary>True while the last clip started here has not yet finished (real time).</summary>
    public bool isPlaying => Time.realtimeSinceStartupAsDouble < playingUntil;

    // Start rather than Awake: a source built in code gets its clip after AddComponent.
    /// <summary>Plays <see cref="clip"/> when <see cref="playOnAwake"/> is set.</summary>
    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Plays <see cref="clip"/> once.</summary>
    public void Play()
    {
        if (clip is not null) PlayOneShot(clip);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once as a new voice, at this source's <see cref="pitch"/> and
    /// <see cref="volume"/> times <paramref name="volumeScale"/> (the product clamped to 0…1); the audio system may
    /// turn it down further to keep the mix under its ceiling. Without a sound device it is only
    /// recorded.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        float effectivePitch = MathF.Max(0.01f, pitch);
        playingUntil = Time.realtimeSinceStartupAsDouble + oneShot.length / effectivePitch;
        Runtime.current.GetOrAddSystem<AudioSystem>().Play(this, oneShot, mute ? 0f : Math.Clamp(volume * volumeScale, 0f, 1f), effectivePitch);
    }
}
