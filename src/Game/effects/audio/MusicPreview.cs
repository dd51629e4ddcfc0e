/// <summary>
/// Renders stretches of a track to clips, for a person to listen to: the way a level brings its layers in
/// (the groove, the pad from the third bar, the melody from the fifth, a spell of tension), or every layer at once.
/// </summary>
public static class MusicPreview
{
    const int Chunk = MusicSystem.BufferFrames;

    /// <summary>Layers on from a bar on: the groove, then the pad, the melody, and the tension for two bars.</summary>
    public static uint LevelLayers(long bar) =>
        MusicLayers.Groove
        | (bar >= 2 ? 1u << MusicLayers.Pad : 0)
        | (bar >= 4 ? 1u << MusicLayers.Melody : 0)
        | (bar is >= 8 and < 10 ? 1u << MusicLayers.Tension : 0);

    public static AudioClip Render(string name, MusicTrack track, float seconds, Func<long, uint> layersAtBar, float resolveAt = float.PositiveInfinity)
    {
        var sequencer = new MusicSequencer(track);
        var samples = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        for (int start = 0; start < samples.Length; start += Chunk)
        {
            uint layers = layersAtBar(sequencer.bar);
            for (int i = 0; i < MusicLayers.Count; i++) sequencer.SetLayer(i, (layers & 1u << i) != 0);
            if (start >= resolveAt * AudioClip.DefaultSampleRate) sequencer.Resolve();
            sequencer.Render(samples.AsSpan(start, Math.Min(Chunk, samples.Length - start)));
        }
        return new AudioClip(name, samples);
    }
}
