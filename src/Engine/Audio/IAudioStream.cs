namespace Stackslide.Engine.Audio;

/// <summary>
/// A mono stream of samples made as it plays (music), fed a buffer of <see cref="bufferFrames"/> samples
/// whenever the device has room for one. When the device runs dry before the next buffer arrives, it plays
/// silence and counts an <see cref="underruns"/>.
/// </summary>
public interface IAudioStream : IDisposable
{
    /// <summary>Samples in one buffer, fixed when the stream is opened.</summary>
    int bufferFrames { get; }

    /// <summary>True when a buffer can be written now.</summary>
    bool wantsBuffer { get; }

    /// <summary>Times the device ran out of samples since the first buffer.</summary>
    int underruns { get; }

    /// <summary>Queues <paramref name="samples"/>, exactly <see cref="bufferFrames"/> of them.</summary>
    void Write(ReadOnlySpan<float> samples);

    /// <summary>The gain on the stream, 0…1, heard at once.</summary>
    void SetVolume(float volume);
}
