using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using static Raylib_cs.Raylib;
using RlStream = Raylib_cs.AudioStream;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// A raylib audio stream of 32-bit float samples, which plays two buffers in turn. When a buffer has just been
/// refilled and the device still reports one free, both had run dry: that is an underrun. Without a device it
/// takes every buffer and plays nothing.
/// </summary>
public sealed unsafe class RaylibAudioStream : IAudioStream
{
    readonly RlStream stream;
    readonly bool live;
    bool started;

    /// <summary>
    /// Opens a mono float stream of <paramref name="sampleRate"/> samples a second in buffers of
    /// <paramref name="bufferFrames"/>, when <paramref name="available"/> says there is a device; warns once and
    /// stays silent when the device refuses it.
    /// </summary>
    public RaylibAudioStream(int sampleRate, int bufferFrames, bool available)
    {
        this.bufferFrames = bufferFrames;
        live = available;
        if (!live) return;
        SetAudioStreamBufferSizeDefault(bufferFrames);
        stream = LoadAudioStream((uint)sampleRate, 32, 1);
        live = IsAudioStreamValid(stream);
        if (!live) EngineLog.Warn("the music stream could not be opened on the sound device: the game plays without music");
    }

    /// <inheritdoc/>
    public int bufferFrames { get; }

    /// <inheritdoc/>
    public int underruns { get; private set; }

    /// <inheritdoc/>
    public bool wantsBuffer => live && IsAudioStreamProcessed(stream);

    /// <summary>Queues <paramref name="samples"/>; the first write starts the stream playing. Nothing without a device.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (!live) return;
        fixed (float* data = samples) UpdateAudioStream(stream, data, samples.Length);
        if (!started)
        {
            started = true;
            PlayAudioStream(stream);
        }
        else if (IsAudioStreamProcessed(stream)) underruns++;
    }

    /// <inheritdoc/>
    public void SetVolume(float volume)
    {
        if (live) SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Frees the raylib stream; call before the sound device closes.</summary>
    public void Dispose()
    {
        if (live) UnloadAudioStream(stream);
    }
}
