using Stackslide.Engine.Audio;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>No sound device: every play is accepted, counted and silent.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool available => false;
    public int plays { get; private set; }

    public void Play(AudioClip clip, float volume, float pitch) => plays++;

    public void Prepare(AudioClip clip) { }
}
