using Stackslide.Engine.Audio;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>No sound device: every play is accepted, counted and silent; the output's volume is kept to be read.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool available => false;
    public int plays { get; private set; }

    /// <summary>The gain over everything that would be heard.</summary>
    public float volume { get; private set; } = 1f;

    public void Play(AudioClip clip, float volume, float pitch) => plays++;

    public void SetVolume(float volume) => this.volume = volume;

    public void Prepare(AudioClip clip) { }
}
