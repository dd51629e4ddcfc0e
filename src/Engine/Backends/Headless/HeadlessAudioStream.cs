using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Backends.Headless;

/// <summary>
/// A stream played by the manual clock: the time that passed since it was last asked takes that many samples
/// out of what was queued, two buffers at most, so a run and its underruns are the same every time.
/// What it plays can be kept in <see cref="capture"/> for a test to listen to.
/// </summary>
public sealed class HeadlessAudioStream(int sampleRate, int bufferFrames) : IAudioStream
{
    const int Buffers = 2;

    long queued, playedTo;
    bool started;

    /// <inheritdoc/>
    public int bufferFrames { get; } = bufferFrames;

    /// <inheritdoc/>
    public int underruns { get; private set; }

    /// <summary>The gain last set, 1 until then.</summary>
    public float volume { get; private set; } = 1f;

    /// <summary>Every sample written, when a test sets it; the stream stops keeping them once it is full.</summary>
    public float[]? capture { get; set; }

    /// <summary>Samples kept in <see cref="capture"/> so far.</summary>
    public int captured { get; private set; }

    /// <inheritdoc/>
    public bool wantsBuffer
    {
        get
        {
            Play();
            return queued + bufferFrames <= Buffers * bufferFrames;
        }
    }

    /// <summary>
    /// Queues <paramref name="samples"/> (the first write starts the clock) and keeps them in <see cref="capture"/>
    /// while it has room.
    /// </summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (!started) playedTo = Due();
        started = true;
        queued += samples.Length;
        if (capture is { } kept)
        {
            int n = Math.Min(samples.Length, kept.Length - captured);
            samples[..n].CopyTo(kept.AsSpan(captured));
            captured += n;
        }
    }

    /// <summary>Keeps <paramref name="volume"/> in <see cref="volume"/>.</summary>
    public void SetVolume(float volume) => this.volume = volume;

    /// <summary>Nothing to free.</summary>
    public void Dispose() { }

    void Play()
    {
        if (!started) return;
        long due = Due(), played = due - playedTo;
        playedTo = due;
        if (played > queued)
        {
            underruns++;
            queued = 0;
        }
        else queued -= played;
    }

    long Due() => (long)(Time.realtimeSinceStartupAsDouble * sampleRate);
}
