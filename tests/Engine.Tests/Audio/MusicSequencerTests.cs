/*
 * Renders the fixture's two-bar track offline and checks both its timing and its sound. Timing is
 * read from the sequencer's event log, where each started note has its step, layer, pitch and
 * sample position; sound is judged from the rendered samples by level, largest jump and zero
 * crossings. No host or audio device is involved, so time advances only by the number of samples
 * requested. Sequencers keep their state between Render calls, and several tests change a setting
 * between two renders to see when it takes effect.
 */
using Stackslide.Engine.Audio;
using static Stackslide.Engine.Tests.Audio.MusicFixture;

namespace Stackslide.Engine.Tests.Audio;

public class MusicSequencerTests
{
    /// <summary>
    /// A step is a quarter of a beat: at 120 beats a minute it lasts 60 / 120 / 4 = 0.125 s, and 16
    /// steps make a bar.
    /// </summary>
    static double SamplesPerStep(float tempo) => 60.0 / tempo / 4 * Rate;

    [Theory]
    [InlineData(120f, 4096)]
    [InlineData(120f, 441)]
    [InlineData(97f, 1000)]
    public void Every_step_starts_on_its_own_sample_whatever_the_buffer_size_and_the_loop_comes_round_on_time(float tempo, int chunk)
    {
        var sequencer = Playing(tempo: tempo);
        // 2.2 loops of 32 steps reach past step 70, so the bar starts at 32 and 64, both returns
        // of the loop, are included.
        var whole = Render(sequencer, 2.2f * sequencer.track.loopSeconds, chunk);

        var events = Events(sequencer);
        // A step starts on the first whole sample at or after its exact time. Working that out
        // from the step number keeps rounding from adding up over the loops, which shows at 97
        // beats a minute.
        Assert.All(events, e => Assert.Equal((long)Math.Ceiling(e.step * SamplesPerStep(tempo)), e.sample));
        // Both layers start every bar: on the first, on the loop's return and on the bar after it.
        foreach (long barStart in new long[] { 0, 16, 32, 48, 64 })
            Assert.Equal(2, events.Count(e => e.step == barStart));
        // The low layer plays 45 in the first bar and 48 in the second, so the third event being
        // 45 again shows the loop came round.
        Assert.Equal(new[] { 45, 48, 45 }, events.Where(e => e.layer == Low).Take(3).Select(e => e.midi));

        // The same length in one single buffer must match sample for sample, so no buffer edge may
        // affect the sound.
        var inOne = Render(Playing(tempo: tempo), whole.Length / (float)Rate, whole.Length);
        Assert.Equal(inOne, whole);
    }

    [Fact]
    public void The_loop_boundary_plays_on_without_a_gap_or_a_click()
    {
        var sequencer = Playing();
        var samples = Render(sequencer, 1.5f * sequencer.track.loopSeconds);
        // Step 32 is the first of the second pass, 4 s in. The window takes 2205 samples on either
        // side, and each half is measured alone so that sound in one cannot hide a gap in the
        // other.
        int boundary = (int)Math.Ceiling(32 * SamplesPerStep(120f));
        var around = samples.AsSpan(boundary - 2205, 4410);
        Assert.All(new[] { Rms(around[..2205]), Rms(around[2205..]) }, rms => Assert.True(rms > 0.02f, $"RMS {rms} is a gap"));
        // Notes start on the loop's return over others still fading, as they do on every bar line inside it.
        float inside = LargestJump(samples.AsSpan(0, boundary));
        Assert.True(LargestJump(around) <= 1.25f * inside, $"the loop's return steps harder ({LargestJump(around)}) than anything inside the loop ({inside})");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layer_switched_mid_bar_changes_on_the_next_bar_line(bool on)
    {
        // The mask 0b10 starts with only the low layer, so the beeps can be switched on; 0b11
        // starts with both, so they can be switched off.
        var sequencer = Playing(on ? 0b10u : 0b11u);
        Render(sequencer, 6 * 0.125f);
        // Steps 0 to 5 have started and step counts the next one due, so the switch falls inside
        // the first bar.
        Assert.Equal(6, sequencer.step);
        sequencer.SetLayer(Beeps, on);
        // 26 steps in all. Switched on at 6, the beeps wait for step 16 and play at 16, 20 and 24.
        // Switched off, they still finish the bar at 8 and 12.
        Render(sequencer, 20 * 0.125f);

        var beeps = Events(sequencer).Where(e => e.layer == Beeps).Select(e => e.step).ToArray();
        Assert.Equal(on ? new long[] { 16, 20, 24 } : new long[] { 0, 4, 8, 12 }, beeps);
        Assert.Equal(on, sequencer.IsLayerOn(Beeps));
    }

    [Fact]
    public void The_same_track_renders_the_same_samples()
    {
        var first = Render(Playing(), 3f, 4096);
        var second = Render(Playing(), 3f, 777);
        Assert.Equal(first, second);
    }

    public static TheoryData<Waveform, float, float> Retriggers => new()
    {
        { Waveform.Sine, 440f, 660f },
        { Waveform.Soft, 220f, 330f },
        { Waveform.Sine, 660f, 220f },
    };

    /// <summary>One voice, taken over by a new note while it sounds: the hardest case for a click.</summary>
    [Theory]
    [MemberData(nameof(Retriggers))]
    public void A_note_taking_over_a_sounding_voice_starts_without_a_click(Waveform wave, float first, float second)
    {
        var patch = new InstrumentPatch(wave, 0.5f, 0.005f, 0.05f, 0.8f, 0.05f, 8000f);
        var instrument = new MusicInstrument(patch, voiceCount: 1);
        var samples = new float[8000];
        instrument.NoteOn(first, 1f, 1f);
        for (int start = 0; start < samples.Length; start += 1000)
        {
            // The only voice is taken over twice, at sample 3000 by the second pitch and at 5000
            // by the first again, so each case covers a rise and a fall.
            if (start is 3000 or 5000) instrument.NoteOn(start == 3000 ? second : first, 1f, 1f);
            instrument.Render(samples.AsSpan(start, 1000), 1f, Rate);
        }
        // A sine's own steepest slope at the higher note; a phase or envelope restarting would jump by about the level.
        float harmonics = wave == Waveform.Soft ? 1f + 0.11f * 3 + 0.04f * 5 : 1f;
        // A sine of amplitude A and frequency f changes by at most A × 2πf / Rate per sample. Each
        // harmonic adds its weight times its number, so Soft comes to 1 + 0.33 + 0.20 = 1.53 times
        // a plain sine.
        float slope = patch.level * harmonics * MathF.Tau * MathF.Max(first, second) / Rate;
        // The lower bound makes sure there was sound to measure; silence would otherwise pass as
        // free of clicks.
        Assert.InRange(LargestJump(samples), 0.01f, 1.1f * slope);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void Under_a_time_scale_the_steps_spread_out_and_the_pitch_drops(float scale)
    {
        var full = Playing(0b01);
        var fullSamples = Render(full, 0.1f);
        var slow = Playing(0b01);
        slow.timeScale = scale;
        // Dividing by the scale renders the same 0.6 s of music at either speed, enough for the
        // beeps at steps 0 and 4.
        var slowSamples = Render(slow, 0.6f / scale);

        var steps = Events(slow).Select(e => e.sample).ToArray();
        Assert.Equal(SamplesPerStep(120f) * 4 / scale, steps[1] - steps[0], 1.0);
        // The pitch drops far less than the speed: half speed gives 0.5^0.25, about 0.84 of the
        // pitch, and quarter speed about 0.71.
        float expected = MathF.Pow(scale, 0.25f);
        Assert.Equal(expected, Crossings(slowSamples.AsSpan(0, 4410)) / (float)Crossings(fullSamples.AsSpan(0, 4410)), 0.03f);
    }

    [Fact]
    public void Held_the_steps_stop_while_the_sound_rings_on_and_go_on_from_the_same_step()
    {
        var sequencer = Playing();
        // 0.3 s is 2.4 steps, so the hold falls between the beeps at steps 0 and 4.
        Render(sequencer, 0.3f);
        long step = sequencer.step;
        int kept = sequencer.eventsKept;
        sequencer.held = true;
        var during = Render(sequencer, 0.2f);
        Assert.Equal(step, sequencer.step);
        Assert.Equal(kept, sequencer.eventsKept);
        Assert.True(Rms(during) > 0.02f, "the notes sounding should ring on through a hold");
        sequencer.held = false;
        Render(sequencer, 0.25f);
        // The next beep comes as late as the hold was long.
        var next = sequencer.Event(kept);
        Assert.Equal((4, (long)Math.Ceiling(4 * SamplesPerStep(120f)) + (int)(0.2f * Rate)), (next.step, next.sample));
    }

    [Fact]
    public void A_resolve_ends_on_the_home_chord_and_a_drop_out_fades_to_silence()
    {
        var resolved = Playing();
        Render(resolved, 0.6f);
        // Even at a tenth of the speed the closing chord has to come and ring out within the 4 s
        // rendered.
        resolved.timeScale = 0.1f;
        resolved.Resolve();
        // Taken after Resolve and before rendering, so what follows in the log is only what the
        // resolve plays: the fixture's home chord, on its low layer.
        int before = resolved.eventsKept;
        var ringing = Render(resolved, 4f);
        var chord = Events(resolved).Skip(before).ToArray();
        Assert.Equal(new[] { 57, 61, 64 }, chord.Select(e => e.midi));
        Assert.All(chord, e => Assert.Equal(Low, e.layer));
        Assert.True(Rms(ringing.AsSpan(0, Rate)) > 0.02f, "the chord should be heard");
        Assert.True(resolved.done);

        var dropped = Playing();
        Render(dropped, 0.6f);
        dropped.DropOut();
        var fading = Render(dropped, 1.5f);
        Assert.True(MathF.Abs(fading[^1]) < 1e-3f && Rms(fading.AsSpan(fading.Length - 4410)) < 1e-3f, "the music should be gone");
        Assert.True(LargestJump(fading) < 0.1f);
    }

    [Fact]
    public void Ducking_glides_down_and_back_without_a_step()
    {
        // Two sequencers render the same first 0.3 s, so the later comparison is of the same
        // stretch of music with and without the duck.
        var steady = Playing(0b10);
        Render(steady, 0.3f);
        var plain = Render(steady, 0.05f);
        var ducked = Playing(0b10);
        Render(ducked, 0.3f);
        ducked.Duck(0.6f);
        ducked.duck = 0.3f;
        var dipped = Render(ducked, 0.05f);

        // The first 1000 samples are left out, as the gain is still gliding down there.
        Assert.True(Rms(dipped.AsSpan(1000)) < 0.5f * Rms(plain.AsSpan(1000)), $"{Rms(dipped.AsSpan(1000))} against {Rms(plain.AsSpan(1000))}");
        Assert.True(LargestJump(dipped) <= LargestJump(plain) + 1e-4f, $"{LargestJump(dipped)} against {LargestJump(plain)}");
    }

    [Fact]
    public void Rendering_allocates_nothing_once_playing()
    {
        var sequencer = Playing();
        var buffer = new float[4096];
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++) sequencer.Render(buffer);
        }));
    }

    [Fact]
    public void The_mix_never_passes_the_music_peak()
    {
        // Four held notes at level 2 start together, far more than the mix may let through, so the
        // limit is really put to work.
        var loud = new MusicTrack("loud", 140, 1,
            [new MusicLayer("stack", new InstrumentPatch(Waveform.Bright, 2f, 0.002f, 0.2f, 1f, 0.05f, 6000f),
                [[new(0, 16, 48), new(0, 16, 52), new(0, 16, 55), new(0, 16, 60)]])], [48], 0);
        var sequencer = new MusicSequencer(loud);
        sequencer.SetLayer(0, true);
        Assert.All(Render(sequencer, 1f), s => Assert.InRange(s, -MusicSequencer.Peak, MusicSequencer.Peak));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Bright)]
    public void A_note_held_for_minutes_keeps_its_pitch_and_its_level(Waveform wave)
    {
        var instrument = new MusicInstrument(new InstrumentPatch(wave, 0.5f, 0.01f, 0.1f, 1f, 0.1f, 20000f));
        // The gate outlasts the 121 s rendered, so the note is never released during the test.
        instrument.NoteOn(440f, 1f, gateSeconds: 200f);
        var buffer = new float[Rate];
        // Clearing first keeps the previous second out of the result, and the copy keeps a
        // returned second from being overwritten by the next.
        float[] NextSecond() { Array.Clear(buffer); instrument.Render(buffer, 1f, Rate); return buffer.ToArray(); }
        var early = NextSecond();
        for (int second = 1; second < 120; second++) NextSecond();
        var late = NextSecond();

        // The first half second is skipped because the note's attack and decay fall in it.
        Assert.Equal(Rms(early.AsSpan(Rate / 2)), Rms(late.AsSpan(Rate / 2)), 1e-3f);
        // One second of 440 Hz has 440 rising crossings; the margin of two covers the cut-off
        // cycles at the ends.
        Assert.InRange(Crossings(late), 438, 442);
    }

    /// <summary>
    /// Root mean square, the level over the whole span. The span must not be empty, since 0 / 0
    /// gives NaN, which fails any comparison.
    /// </summary>
    static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Counts rising crossings only, so one per cycle of a plain tone. Zero counts as positive:
    /// -0.1, 0, 0.1 is a single crossing.
    /// </summary>
    static int Crossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) count++;
        return count;
    }
}
