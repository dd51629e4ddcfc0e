namespace Stackslide.Engine.Audio;

/// <summary>
/// A looping piece of music: <see cref="bars"/> bars of <see cref="StepsPerBar"/> sixteenth steps at
/// <see cref="tempo"/> beats a minute, as layers that play together. <see cref="homeChord"/> (MIDI notes)
/// is where it comes to rest, played on <see cref="resolveLayer"/>'s instrument.
/// </summary>
public sealed class MusicTrack
{
    /// <summary>Sixteenth steps in a bar (four beats of four).</summary>
    public const int StepsPerBar = 16;

    /// <summary>
    /// Checks and keeps the parts (arrays are kept, not copied). Throws when <paramref name="tempo"/> is not
    /// positive, when there are more than 32 layers, or when a layer's bar count differs from
    /// <paramref name="bars"/>.
    /// </summary>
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

    /// <summary>The track's name, as messages show it.</summary>
    public readonly string name;

    /// <summary>Beats (quarter notes) a minute at full speed.</summary>
    public readonly float tempo;

    /// <summary>Bars in one loop; every layer has a pattern for each.</summary>
    public readonly int bars;

    /// <summary>The parts that play together; a layer's index is its bit in <see cref="MusicSystem.Play"/>'s mask.</summary>
    public readonly MusicLayer[] layers;

    /// <summary>MIDI notes of the chord the track ends on when resolved.</summary>
    public readonly int[] homeChord;

    /// <summary>Index of the layer whose instrument plays <see cref="homeChord"/>.</summary>
    public readonly int resolveLayer;

    /// <summary>Seconds of one step at full speed.</summary>
    public float stepSeconds => 60f / tempo / 4f;

    /// <summary>Seconds of one pass through every bar at full speed.</summary>
    public float loopSeconds => stepSeconds * StepsPerBar * bars;

    /// <summary>The index of the layer named <paramref name="layerName"/>, or −1 when there is none.</summary>
    public int LayerIndex(string layerName) => Array.FindIndex(layers, l => l.name == layerName);

    /// <summary>The track's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
