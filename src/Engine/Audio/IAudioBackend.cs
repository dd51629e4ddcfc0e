namespace Stackslide.Engine.Audio;

/// <summary>Plays clips on a sound device, or records them. Every play is a new voice: nothing already playing is cut.</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no sound device; plays are then accepted and stay silent.</summary>
    bool available { get; }

    /// <summary>Plays one voice at <paramref name="volume"/>, under the output's volume.</summary>
    void Play(AudioClip clip, float volume, float pitch);

    /// <summary>The gain over the whole output, 0…1: voices already sounding follow it at once.</summary>
    void SetVolume(float volume);

    /// <summary>Gets a clip ready to play, so its first play costs no more than any other.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Opens a stream that plays beside the voices, fed <paramref name="bufferFrames"/> samples at a time.</summary>
    IAudioStream OpenStream(int sampleRate, int bufferFrames);
}
