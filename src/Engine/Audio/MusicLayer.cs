namespace Stackslide.Engine.Audio;

/// <summary>
/// One instrument's part of a track, switched on and off as a whole: a pattern for every bar of the loop,
/// each sorted by step. Its notes end by the bar's end, so a layer switched off on a bar line cuts no note.
/// </summary>
public sealed class MusicLayer(string name, InstrumentPatch patch, MusicNote[][] bars)
{
    /// <summary>The layer's name, which <see cref="MusicTrack.LayerIndex"/> finds it by.</summary>
    public readonly string name = name;

    /// <summary>The instrument that plays this layer.</summary>
    public readonly InstrumentPatch patch = patch;

    /// <summary>One pattern per bar of the track, each sorted by step; an empty array is a silent bar.</summary>
    public readonly MusicNote[][] bars = bars;
}
