/*
 * Runs the music system inside a headless host, where each frame advances a manual clock and the
 * system has to keep the output stream fed ahead of it. The tests compare what the stream played
 * with an offline render, count underruns, and bound the work and allocation of a frame. Others
 * check how music and sound effects share one ceiling, and what happens while the music is off.
 * The stream's capture buffer records only what is written after it is set, so the samples already
 * queued or rendered by then must be allowed for.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static Stackslide.Engine.Tests.Audio.MusicFixture;

namespace Stackslide.Engine.Tests.Audio;

public class MusicSystemTests
{
    /// <summary>
    /// Returns after one frame, when the stream is open and its first buffers are queued. The
    /// caller owns the host and disposes it.
    /// </summary>
    static (HeadlessHost host, MusicSystem music) Hosted(uint layers = 0b11)
    {
        var host = new HeadlessHost();
        var music = host.runtime.GetOrAddSystem<MusicSystem>();
        music.Play(Track(), layers);
        host.Step();
        return (host, music);
    }

    [Fact]
    public void The_stream_plays_by_the_manual_clock_the_samples_the_sequencer_renders_without_a_gap()
    {
        var (host, music) = Hosted();
        using var _ = host;
        var stream = host.audio.stream!;
        // Room for one second more than the run, since buffers are written ahead of the clock.
        stream.capture = new float[5 * Rate];
        host.Run(4f);

        Assert.Equal(0, music.underruns);
        // What was written is what played, give or take the two buffers queued ahead of the clock.
        float queue = 2 * MusicSystem.BufferFrames / (float)Rate;
        Assert.InRange(stream.captured / (float)Rate, 4f - queue, 4f + queue);
        var offline = Render(MusicFixture.Playing(), stream.captured / (float)Rate + 1f, MusicSystem.BufferFrames);
        // The first buffers went out in the first frame, before the capture was set; the next one is under way.
        int skipped = (int)(music.sequencer!.sampleCount - music.samplesAhead - stream.captured);
        Assert.Equal(offline.AsSpan(skipped, stream.captured).ToArray(), stream.capture.AsSpan(0, stream.captured).ToArray());
    }

    [Theory]
    [InlineData(1f / 60, 0)]
    [InlineData(1f / 20, 0)]
    [InlineData(0.3f, 1)]
    public void A_frame_longer_than_the_music_queued_counts_one_underrun(float hitch, int underruns)
    {
        var (host, music) = Hosted();
        using var _ = host;
        // The queue settles first, so the only cause of an underrun is the one long frame. The
        // normal second after it shows that the count does not go on growing.
        host.Run(1f);
        host.frameDelta = hitch;
        host.Step();
        host.frameDelta = 1f / 60;
        host.Run(1f);
        Assert.Equal(underruns, music.underruns);
    }

    [Theory]
    [InlineData(1f / 144)]
    [InlineData(1f / 120)]
    [InlineData(1f / 60)]
    [InlineData(1f / 50)]
    public void No_frame_renders_much_more_than_its_own_time_of_music(float delta)
    {
        var (host, music) = Hosted();
        using var _ = host;
        host.frameDelta = delta;
        // The start fills the queue and renders more than a usual frame, so it is kept out of the
        // measurement.
        host.Run(0.5f);
        long most = 0, before = music.sequencer!.sampleCount;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            long rendered = music.sequencer.sampleCount - before;
            before += rendered;
            most = Math.Max(most, rendered);
        }
        // The work has to be spread over the frames: a whole buffer rendered in one short frame
        // would go past 1.5 times that frame's share.
        float own = delta * Rate;
        Assert.True(most <= 1.5f * own, $"{most} samples in one frame of {own:0}");
        Assert.Equal(0, music.underruns);
    }

    [Fact]
    public void A_frame_of_music_allocates_nothing()
    {
        var (host, music) = Hosted();
        using var _ = host;
        Assert.Equal(0, Allocations.OfSteady(() => host.Step(30)));
        // Shows that music was rendered, as a silent system would also allocate nothing.
        Assert.True(music.sequencer!.sampleCount > 0);
    }

    [Fact]
    public void An_effect_dips_the_music_and_the_effects_share_the_ceiling_with_it()
    {
        float ducked = LoudestAfter(crashes: 4), plain = LoudestAfter(crashes: 0);
        Assert.True(ducked < 0.8f * plain, $"{ducked} against {plain}");
    }

    // The loudest music sample of the moment after the crashes, the same moment of the same track with or without them.
    static float LoudestAfter(int crashes)
    {
        var (host, music) = Hosted(0b10);
        using var _ = host;
        music.volume = 1f;
        host.Run(0.5f);
        var audio = host.runtime.GetSystem<AudioSystem>()!;
        // At full volume the music reserves its whole peak, and the effects must fit in what is
        // left of the ceiling.
        Assert.Equal(MusicSequencer.Peak, audio.streamPeak);

        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        var crash = AudioSynth.Crash();
        for (int i = 0; i < crashes; i++) source.PlayOneShot(crash);
        Assert.InRange(audio.recentPlays.Sum(p => p.volume) * crash.peak + audio.streamPeak, 0f, AudioSystem.Ceiling + 1e-4f);

        var stream = host.audio.stream!;
        stream.capture = new float[Rate];
        // The part of the next buffer rendered before the crashes goes out undipped.
        int rendered = music.samplesAhead;
        host.Run(0.2f);
        // Past the few milliseconds the dip glides in over.
        return stream.capture.Skip(rendered + 512).Take(2000).Max(MathF.Abs);
    }

    [Fact]
    public void Switched_off_the_music_is_fed_silence_and_stands_still_until_it_is_back_on()
    {
        var (host, music) = Hosted();
        using var _ = host;
        music.on = false;
        // Lets the music queued before the switch play out, so that the capture holds only
        // silence.
        host.Run(0.2f);
        long stood = music.sequencer!.sampleCount;
        var stream = host.audio.stream!;
        stream.capture = new float[Rate];
        host.Run(0.5f);
        Assert.Equal(stood, music.sequencer.sampleCount);
        Assert.All(stream.capture.Take(stream.captured), s => Assert.Equal(0f, s));
        Assert.Equal(0, host.runtime.GetSystem<AudioSystem>()!.streamPeak);
        music.on = true;
        host.Run(0.2f);
        Assert.True(music.sequencer.sampleCount > stood);
        // The stream was fed silence all the while, so neither the pause nor the return left it
        // empty.
        Assert.Equal(0, music.underruns);
    }
}
