using Stackslide.Engine.Audio;

namespace Stackslide.Engine.Tests.Audio;

/// <summary>A two-bar track at 120 beats a minute: beeps on every beat and a low note held through each bar.</summary>
static class MusicFixture
{
    public const int Beeps = 0, Low = 1;
    public const int Rate = AudioClip.DefaultSampleRate;

    public static readonly InstrumentPatch beep = new(Waveform.Sine, 0.25f, 0.005f, 0.1f, 0.4f, 0.05f, 5000f);
    public static readonly InstrumentPatch low = new(Waveform.Soft, 0.25f, 0.02f, 0.5f, 0.6f, 0.2f, 1500f);

    public static MusicTrack Track(float tempo = 120f)
    {
        MusicNote[] beeps = [new(0, 2, 81), new(4, 2, 76), new(8, 2, 79), new(12, 2, 76)];
        MusicNote[] held = [new(0, 16, 45)];
        return new MusicTrack("fixture", tempo, 2,
            [new MusicLayer("beeps", beep, [beeps, beeps]), new MusicLayer("low", low, [held, [new(0, 16, 48)]])],
            [57, 61, 64], Low);
    }

    public static MusicSequencer Playing(uint layers = 0b11, float tempo = 120f)
    {
        var sequencer = new MusicSequencer(Track(tempo));
        sequencer.SetLayer(Beeps, (layers & 1) != 0);
        sequencer.SetLayer(Low, (layers & 2) != 0);
        return sequencer;
    }

    /// <summary>Renders <paramref name="seconds"/> in buffers of <paramref name="chunk"/> samples.</summary>
    public static float[] Render(MusicSequencer sequencer, float seconds, int chunk = 4096)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int start = 0; start < samples.Length; start += chunk)
            sequencer.Render(samples.AsSpan(start, Math.Min(chunk, samples.Length - start)));
        return samples;
    }

    public static MusicEvent[] Events(MusicSequencer sequencer)
    {
        var events = new MusicEvent[sequencer.eventsKept];
        for (int i = 0; i < events.Length; i++) events[i] = sequencer.Event(i);
        return events;
    }

    /// <summary>The largest change from one sample to the next: a click is a jump far above a tone's own slope.</summary>
    public static float LargestJump(ReadOnlySpan<float> samples)
    {
        float largest = 0;
        for (int i = 1; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
