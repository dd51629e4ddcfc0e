namespace Stackslide.Engine.Audio;

/// <summary>
/// One instrument's part of a track, switched on and off as a whole: a pattern for every bar of the loop,
/// each sorted by step. Its notes end by the bar's end, so a layer switched off on a bar line cuts no note.
/// </summary>
public sealed class MusicLayer(string name, InstrumentPatch patch, MusicNote[][] bars)
{
    public readonly string name = name;
    public readonly InstrumentPatch patch = patch;
    public readonly MusicNote[][] bars = bars;
}
