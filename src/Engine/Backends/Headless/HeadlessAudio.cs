using Stackslide.Engine.Audio;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>No sound device: every play is accepted, counted and silent, and a stream plays by the manual clock; the output's volume is kept to be read.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool available => false;
    public int plays { get; private set; }

    /// <summary>The gain over everything that would be heard.</summary>
    public float volume { get; private set; } = 1f;

    public void Play(AudioClip clip, float volume, float pitch) => plays++;

    public void SetVolume(float volume) => this.volume = volume;

    public void Prepare(AudioClip clip) { }

    /// <summary>The last stream opened, for tests to read.</summary>
    public HeadlessAudioStream? stream { get; private set; }

    public IAudioStream OpenStream(int sampleRate, int bufferFrames) => stream = new HeadlessAudioStream(sampleRate, bufferFrames);
}
