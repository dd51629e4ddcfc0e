using Stackslide.Engine.Audio;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>No sound device: every play is accepted, counted and silent, and a stream plays by the manual clock; the output's volume is kept to be read.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    /// <summary>Always false: plays are accepted and make no sound.</summary>
    public bool available => false;

    /// <summary>Clips played since the host started.</summary>
    public int plays { get; private set; }

    /// <summary>The gain over everything that would be heard.</summary>
    public float volume { get; private set; } = 1f;

    /// <summary>Counts the play; nothing else.</summary>
    public void Play(AudioClip clip, float volume, float pitch) => plays++;

    /// <summary>Keeps <paramref name="volume"/> in <see cref="volume"/>.</summary>
    public void SetVolume(float volume) => this.volume = volume;

    /// <summary>Nothing to ready.</summary>
    public void Prepare(AudioClip clip) { }

    /// <summary>The last stream opened, for tests to read.</summary>
    public HeadlessAudioStream? stream { get; private set; }

    /// <summary>Opens a <see cref="HeadlessAudioStream"/> on the manual clock and keeps it in <see cref="stream"/>.</summary>
    public IAudioStream OpenStream(int sampleRate, int bufferFrames) => stream = new HeadlessAudioStream(sampleRate, bufferFrames);
}
