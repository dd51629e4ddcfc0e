namespace Stackslide.Engine.Audio;

/// <summary>
/// A looping piece of music: <see cref="bars"/> bars of <see cref="StepsPerBar"/> sixteenth steps at
/// <see cref="tempo"/> beats a minute, as layers that play together. <see cref="homeChord"/> (MIDI notes)
/// is where it comes to rest, played on <see cref="resolveLayer"/>'s instrument.
/// </summary>
public sealed class MusicTrack
{
    public const int StepsPerBar = 16;

    public MusicTrack(string name, float tempo, int bars, MusicLayer[] layers, int[] homeChord, int resolveLayer)
    {
        if (tempo <= 0) throw new ArgumentOutOfRangeException(nameof(tempo), $"track '{name}' needs a positive tempo");
        if (layers.Length > 32) throw new ArgumentOutOfRangeException(nameof(layers), $"track '{name}' has {layers.Length} layers; at most 32 can be switched");
        foreach (var layer in layers)
            if (layer.bars.Length != bars) throw new ArgumentException($"track '{name}': layer '{layer.name}' has {layer.bars.Length} bars, the track {bars}", nameof(layers));
        this.name = name;
        this.tempo = tempo;
        this.bars = bars;
        this.layers = layers;
        this.homeChord = homeChord;
        this.resolveLayer = resolveLayer;
    }

    public readonly string name;
    public readonly float tempo;
    public readonly int bars;
    public readonly MusicLayer[] layers;
    public readonly int[] homeChord;
    public readonly int resolveLayer;

    /// <summary>Seconds of one step at full speed.</summary>
    public float stepSeconds => 60f / tempo / 4f;

    /// <summary>Seconds of one pass through every bar at full speed.</summary>
    public float loopSeconds => stepSeconds * StepsPerBar * bars;

    public int LayerIndex(string layerName) => Array.FindIndex(layers, l => l.name == layerName);

    public override string ToString() => name;
}
