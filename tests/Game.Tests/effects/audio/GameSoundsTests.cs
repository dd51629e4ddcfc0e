using Stackslide.Engine.Audio;

public class GameSoundsTests
{
    public static TheoryData<string> Names => new(GameSounds.all.Select(c => c.name));

    /// <summary>What a listener would hear as a fault: a thump from an offset, a click at either end, clipping.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_centred_soft_at_both_ends_and_leaves_headroom(string name)
    {
        var clip = GameSounds.all.Single(c => c.name == name);
        var samples = clip.samples;
        Assert.InRange(clip.length, 0.04f, 1f);
        Assert.InRange(clip.peak, 0.3f, 0.501f);
        Assert.InRange(samples.Average(), -0.002, 0.002);
        // A fifth of a millisecond: a step into or out of silence any shorter is heard as a click.
        int edge = clip.sampleRate / 5000;
        Assert.True(samples.Take(edge).Max(MathF.Abs) < 0.01f, "starts on a step");
        Assert.True(samples.TakeLast(edge).Max(MathF.Abs) < 0.01f, "stops on a step");
    }

    static double Rms(AudioClip clip) => Math.Sqrt(clip.samples.Average(s => (double)s * s));

    // The crash is the bigger moment: never quieter on average than the pop that plays many times a slide.
    [Fact]
    public void The_crash_is_at_least_as_loud_as_the_collect_pop_on_average_and_at_its_peak()
    {
        Assert.True(Rms(GameSounds.crash) >= Rms(GameSounds.collect), $"crash RMS {Rms(GameSounds.crash):F4} < collect RMS {Rms(GameSounds.collect):F4}");
        Assert.True(GameSounds.crash.peak >= GameSounds.collect.peak);
    }

    /// <summary>
    /// A note that starts with a tick shows as a leap in the sample-to-sample step where it begins. Over notes
    /// still ringing, the step just before the start is what those make, so the leap is the new note's own.
    /// </summary>
    [Theory]
    [InlineData("win", GameSounds.WinGap, 3)]
    [InlineData("fail", GameSounds.FailGap, 2)]
    public void Each_note_of_a_jingle_swells_in_without_a_leap_in_the_waveform(string name, float gap, int notes)
    {
        var clip = GameSounds.all.Single(c => c.name == name);
        var x = clip.samples;
        float Step(int from, int to)
        {
            float most = 0;
            for (int i = Math.Max(1, from); i < Math.Min(to, x.Length); i++) most = MathF.Max(most, MathF.Abs(x[i] - x[i - 1]));
            return most;
        }
        float largest = Step(1, x.Length);
        int window = clip.sampleRate / 500;
        for (int k = 0; k < notes; k++)
        {
            int start = (int)(k * gap * clip.sampleRate);
            float leap = Step(start, start + window) - Step(start - window, start);
            Assert.True(leap < 0.05f * largest, $"note {k} at {k * gap:F2} s: the step leaps by {leap / largest:P0} of the clip's largest in 2 ms");
        }
    }

    [Fact]
    public void Export_writes_each_sound_as_a_wav_that_reads_back_sample_for_sample()
    {
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, SoundExport.Run(directory, TextWriter.Null, TextWriter.Null, trackSeconds: 1f));
            foreach (var clip in GameSounds.all)
            {
                var bytes = File.ReadAllBytes(Path.Combine(directory, clip.name + ".wav"));
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal(clip.sampleRate, BitConverter.ToInt32(bytes, 24));
                Assert.Equal(clip.samples.Length * 2, BitConverter.ToInt32(bytes, 40));
                int middle = clip.samples.Length / 2;
                Assert.Equal(WavFile.ToPcm(clip.samples[middle]), BitConverter.ToInt16(bytes, 44 + middle * 2));
            }
            var music = Enumerable.Range(0, Themes.count).Select(t => $"music-theme{t}")
                .Concat(MusicLayers.names.Select(n => $"music-layer-{n}")).Append("music-all-layers");
            Assert.All(music, name => Assert.Equal(AudioClip.DefaultSampleRate * 2, BitConverter.ToInt32(File.ReadAllBytes(Path.Combine(directory, name + ".wav")), 40)));
            Assert.True(File.Exists(Path.Combine(directory, "music-win.wav")));
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }
}
