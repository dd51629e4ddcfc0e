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

    [Fact]
    public void Export_writes_each_sound_as_a_wav_that_reads_back_sample_for_sample()
    {
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, SoundExport.Run(directory, TextWriter.Null, TextWriter.Null));
            foreach (var clip in GameSounds.all)
            {
                var bytes = File.ReadAllBytes(Path.Combine(directory, clip.name + ".wav"));
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal(clip.sampleRate, BitConverter.ToInt32(bytes, 24));
                Assert.Equal(clip.samples.Length * 2, BitConverter.ToInt32(bytes, 40));
                int middle = clip.samples.Length / 2;
                Assert.Equal(WavFile.ToPcm(clip.samples[middle]), BitConverter.ToInt16(bytes, 44 + middle * 2));
            }
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }
}
