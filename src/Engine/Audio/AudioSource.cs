using Stackslide.Engine.Core;

namespace Stackslide.Engine.Audio;

/// <summary>
/// Plays clips once at its <see cref="pitch"/> and <see cref="volume"/>. Every play is a new voice: a clip
/// already playing, from this source or another, keeps playing. A higher pitch plays faster and shorter.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    [Range(0, 1)] public float volume = 1f;
    [Range(0.01, 4)] public float pitch = 1f;
    public bool mute;
    public bool playOnAwake;
    [NonSerialized] double playingUntil = -1;

    /// <summary>True while the last clip started here has not yet finished (real time).</summary>
    public bool isPlaying => Time.realtimeSinceStartupAsDouble < playingUntil;

    // Start rather than Awake: a source built in code gets its clip after AddComponent.
    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Plays <see cref="clip"/> once.</summary>
    public void Play()
    {
        if (clip is not null) PlayOneShot(clip);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        float effectivePitch = MathF.Max(0.01f, pitch);
        playingUntil = Time.realtimeSinceStartupAsDouble + oneShot.length / effectivePitch;
        Runtime.current.GetOrAddSystem<AudioSystem>().Play(this, oneShot, mute ? 0f : Math.Clamp(volume * volumeScale, 0f, 1f), effectivePitch);
    }
}
