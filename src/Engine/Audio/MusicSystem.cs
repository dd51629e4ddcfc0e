using Stackslide.Engine.Core;

namespace Stackslide.Engine.Audio;

/// <summary>
/// Streams the music: a <see cref="MusicSequencer"/> rendered a slice every frame into the next buffer the
/// backend's stream will take, the buffer spread over the frames it lasts, so at 60 frames a second each frame
/// renders about its own time of sound; the buffer goes to the stream when it has room, every frame whatever the
/// time scale. The buffer is made once, so a frame of music allocates nothing. The stream plays at
/// <see cref="volume"/> (the player's master and music volumes) and holds its peak out of the effects' room, so music and effects together stay under the mix's ceiling;
/// every effect started dips the music by <see cref="SidechainDepth"/> so a pop is never lost under it.
/// Switched off (<see cref="on"/> false), the stream is fed silence and nothing is rendered.
/// Main thread only: the stream is fed from the frame, not from the device's thread, so what plays follows the
/// manual clock in a headless run.
/// </summary>
public sealed class MusicSystem : EngineSystem
{
    /// <summary>
    /// 51 ms: the stream asks for one when a buffer or less is left, so a frame of 1/20 s never finds it dry,
    /// and it lasts three whole frames at 60 a second, so each of them renders a third. A change (an effect's
    /// dip, a layer, slow motion) is heard after what is queued and the part of the next buffer already
    /// rendered, within about three buffers.
    /// </summary>
    public const int BufferFrames = 2240;

    /// <summary>How far each new effect dips the music (0.35 = to 65 %); it comes back over about 0.4 s.</summary>
    public const float SidechainDepth = 0.35f;
    const int QueuedBuffers = 2;

    // Too small a slice costs more in the sequencer's own work per call than it saves.
    const int MinSlice = 64;

    readonly float[] buffer = new float[BufferFrames];
    int filled;
    IAudioStream? stream;
    int playsSeen;
    float gain = 0.7f;
    bool enabled = true;

    /// <summary>What plays, null before the first <see cref="Play"/> and after <see cref="Stop"/>; a new <see cref="Play"/> replaces it.</summary>
    public MusicSequencer? sequencer { get; private set; }

    /// <summary>The music's gain, 0…1, heard at once.</summary>
    public float volume
    {
        get => gain;
        set
        {
            gain = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            stream?.SetVolume(gain);
        }
    }

    /// <summary>Off, the music is silent and renders nothing; on again, it goes on where it stood.</summary>
    public bool on
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Times the device ran out of music before the next buffer came.</summary>
    public int underruns => stream?.underruns ?? 0;

    /// <summary>Plays <paramref name="track"/> from its start with <paramref name="layers"/> on (bit i = layer i).</summary>
    public MusicSequencer Play(MusicTrack track, uint layers)
    {
        var next = new MusicSequencer(track);
        for (int i = 0; i < track.layers.Length; i++) next.SetLayer(i, (layers & 1u << i) != 0);
        sequencer = next;
        filled = 0;
        return next;
    }

    /// <summary>
    /// Drops the sequencer at once: the stream stays open and is fed silence, so nothing fades (use
    /// <see cref="MusicSequencer.DropOut"/> first for that).
    /// </summary>
    public void Stop()
    {
        sequencer = null;
        filled = 0;
    }

    /// <summary>Samples of the next buffer already rendered and not yet given to the stream.</summary>
    public int samplesAhead => filled;

    /// <summary>
    /// Opens the stream on the first frame that has a backend and music, dips the music for effects started since the
    /// last frame, feeds the stream at most two buffers (finishing the one under way first) and renders the next slice.
    /// </summary>
    public override void Update()
    {
        var audio = Runtime.current.GetOrAddSystem<AudioSystem>();
        bool playing = enabled && sequencer is not null;
        audio.streamPeak = playing ? MusicSequencer.Peak * gain : 0;
        if (audio.playCount != playsSeen)
        {
            playsSeen = audio.playCount;
            sequencer?.Duck(SidechainDepth);
        }
        if (stream is null && sequencer is not null && audio.backend is { } backend)
        {
            stream = backend.OpenStream(AudioClip.DefaultSampleRate, BufferFrames);
            stream.SetVolume(gain);
        }
        // Once open the stream is fed for good, silence when nothing plays, so it never runs dry between tracks.
        if (stream is null) return;
        // Two buffers a frame at most, what a stream queues: a device that takes samples faster than it plays
        // them (a null sink) must not keep a frame rendering.
        for (int i = 0; i < QueuedBuffers && stream.wantsBuffer; i++)
        {
            Fill(BufferFrames - filled, playing);
            stream.Write(buffer);
            filled = 0;
        }
        Fill(Slice(), playing);
    }

    // The stream asks for a buffer once every so many frames, never fewer than the whole frames a buffer
    // lasts: a slice of the buffer over that many has it whole by the time it is asked for, whatever the phase,
    // so a frame that hands it over has nothing left to render.
    static int Slice()
    {
        int frameSamples = (int)(Time.unscaledDeltaTime * AudioClip.DefaultSampleRate);
        int framesPerBuffer = Math.Max(1, BufferFrames / Math.Max(1, frameSamples));
        return Math.Max(MinSlice, (BufferFrames + framesPerBuffer - 1) / framesPerBuffer);
    }

    // Silence when the music is off or stopped: what was rendered before stays, so the music goes on from there.
    void Fill(int count, bool playing)
    {
        var slice = buffer.AsSpan(filled, Math.Min(count, BufferFrames - filled));
        if (slice.IsEmpty) return;
        if (playing) sequencer!.Render(slice);
        else slice.Clear();
        filled += slice.Length;
    }

    /// <summary>Closes the backend's stream; the sequencer is kept, and a later frame would open a new stream.</summary>
    public override void Dispose()
    {
        stream?.Dispose();
        stream = null;
        base.Dispose();
    }
}
