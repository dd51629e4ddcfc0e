using Stackslide.Engine.Audio;

namespace Stackslide.Bench;

/// <summary>
/// What the music's synthesis costs: one stream buffer (46 ms of sound, about three frames' worth at 60 fps)
/// of a theme's track with the groove alone and with every layer on; time and bytes per buffer. What a frame
/// pays of it, as the stream spreads it, is in <see cref="MusicFrameBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class MusicRenderBenchmarks
{
    readonly float[] buffer = new float[MusicSystem.BufferFrames];
    MusicSequencer groove = null!, everything = null!;

    [GlobalSetup]
    public void Setup()
    {
        groove = Playing(MusicLayers.Groove);
        everything = Playing(MusicLayers.All);
    }

    static MusicSequencer Playing(uint layers)
    {
        var sequencer = new MusicSequencer(ThemeMusic.ForTheme(0, 1));
        for (int i = 0; i < MusicLayers.Count; i++) sequencer.SetLayer(i, (layers & 1u << i) != 0);
        return sequencer;
    }

    [Benchmark(Baseline = true)]
    public void Groove() => groove.Render(buffer);

    [Benchmark]
    public void EveryLayer() => everything.Render(buffer);
}
