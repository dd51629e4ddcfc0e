/*
 * Checks one-shot sounds from the source down to the backend: what each play records, how the
 * gains of simultaneous plays are limited, and where the master volume is applied. A headless host
 * supplies the runtime and a clock that moves only when the test runs it, so a clip's end is
 * reached exactly. Most checks read AudioSystem.recentPlays; the volume test swaps in a recording
 * backend to see what is actually handed over. The synthesised clips are also checked directly as
 * sample arrays.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void Plays_overlap_and_carry_the_source_pitch_and_volume()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        var pop = AudioSynth.Pop();
        var crash = AudioSynth.Crash();

        source.pitch = 1.5f;
        source.PlayOneShot(pop);
        source.pitch = 2f;
        source.volume = 0.5f;
        source.PlayOneShot(crash);

        // Each play keeps the pitch and volume the source had at its call: the later change to
        // pitch 2 and volume 0.5 must not reach the pop's entry.
        var plays = host.runtime.GetSystem<AudioSystem>()!.recentPlays.ToArray();
        Assert.Equal(new[] { (pop, 1f, 1.5f), (crash, 0.5f, 2f) }, plays.Select(p => (p.clip, p.volume, p.pitch)));
        Assert.Equal(2, host.audio.plays);
        Assert.True(source.isPlaying);
        // At pitch 2 the crash lasts half its length; the extra 0.05 s steps past its end.
        host.Run(crash.length / 2f + 0.05f);
        Assert.False(source.isPlaying);
    }

    public static TheoryData<string> Clips => new() { "pop", "crash", "thud", "chime", "click", "tone" };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Synthesised_clips_are_short_audible_and_never_clip(string which)
    {
        var clip = which switch
        {
            "pop" => AudioSynth.Pop(),
            "crash" => AudioSynth.Crash(),
            "thud" => AudioSynth.Thud(),
            "chime" => AudioSynth.Chime("chime", 0.1f, 0.2f, 0.9f, 440f, 330f),
            "click" => AudioSynth.Click(),
            _ => AudioSynth.Tone(440f, 0.2f),
        };
        Assert.InRange(clip.length, 0.05f, 1f);
        // Samples outside -1 to 1 would be cut off on output and distort.
        Assert.All(clip.samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(clip.samples.Max(MathF.Abs) > 0.2f, "the clip should be audible");
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.05f, "the clip should end near silence, without a click");
    }

    [Fact]
    public void A_burst_of_plays_ducks_the_newest_so_the_summed_peaks_stay_under_the_ceiling()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        var crash = AudioSynth.Crash();

        // All five start without the clock moving, so their peaks can coincide, the worst case for
        // the sum.
        for (int i = 0; i < 5; i++) source.PlayOneShot(crash);

        var gains = host.runtime.GetSystem<AudioSystem>()!.recentPlays.Select(p => p.volume).ToArray();
        Assert.Equal(1f, gains[0]);
        Assert.All(gains.Skip(1), g => Assert.InRange(g, 0f, 0.99f));
        // The gains times the clip's peak bound the loudest possible sum; 1e-4 allows for float
        // rounding.
        Assert.InRange(gains.Sum() * crash.peak, 0f, AudioSystem.Ceiling + 1e-4f);
        // Once the burst has ended its share of the ceiling is free again, and a new play gets
        // full gain.
        host.Run(crash.length + 0.05f);
        source.PlayOneShot(crash);
        Assert.Equal(1f, host.runtime.GetSystem<AudioSystem>()!.recentPlays.Last().volume);
    }

    /// <summary>
    /// Keeps the volume of each voice apart from that of the whole output, so a test can tell which
    /// of the two a setting went to.
    /// </summary>
    sealed class OutputRecorder : IAudioBackend
    {
        public readonly List<float> voices = new();
        /// <summary>
        /// Starts at a value no test sets, so a missing SetVolume call shows.
        /// </summary>
        public float output = -1;
        public bool available => true;
        public void Play(AudioClip clip, float volume, float pitch) => voices.Add(volume);
        public void SetVolume(float volume) => output = volume;
        public void Prepare(AudioClip clip) { }
        public IAudioStream OpenStream(int sampleRate, int bufferFrames) => new HeadlessAudioStream(sampleRate, bufferFrames);
    }

    [Fact]
    public void The_volume_lies_over_the_whole_output_so_a_change_reaches_sounds_already_playing()
    {
        using var host = new HeadlessHost();
        var audio = host.runtime.GetSystem<AudioSystem>()!;
        var recorder = new OutputRecorder();
        // The volume is set before the backend is assigned, so the assignment itself has to pass
        // 0.5 on.
        audio.volume = 0.5f;
        audio.backend = recorder;
        Assert.Equal(0.5f, recorder.output);

        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        source.volume = 0.8f;
        source.PlayOneShot(AudioSynth.Pop());
        // The voice gets only the source's 0.8. The recorded play holds what is heard, 0.8 × 0.5 =
        // 0.4. Were the master volume in the voice as well, it would be applied twice.
        Assert.Equal(0.8f, Assert.Single(recorder.voices));
        Assert.Equal(0.4f, audio.recentPlays.Last().volume, 5);

        audio.volume = 0.2f;
        Assert.Equal(0.2f, recorder.output);
        // Still one voice: the new volume reached the sounding clip without a replay.
        Assert.Single(recorder.voices);
    }
}
