using Stackslide.Engine.Audio;

/// <summary>The tracks the themes' colours write: pleasant, the same for the same theme and seed, and clean to listen to.</summary>
public class ThemeMusicTests
{
    public static TheoryData<int, int> ThemesAndSeeds()
    {
        var data = new TheoryData<int, int>();
        for (int theme = 0; theme < Themes.count; theme++)
            foreach (int seed in new[] { 1, 2, 17 }) data.Add(theme, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(ThemesAndSeeds))]
    public void A_theme_and_seed_write_one_track_in_a_pleasant_range_whose_notes_stay_inside_their_bars(int theme, int seed)
    {
        var track = ThemeMusic.ForTheme(theme, seed);
        Assert.Equal(Notes(track), Notes(ThemeMusic.ForTheme(theme, seed)));
        Assert.InRange(track.tempo, 92f, 124f);
        Assert.Contains(track.bars, new[] { 8, 12, 16 });
        Assert.Equal(MusicLayers.names, track.layers.Select(l => l.name));
        foreach (var layer in track.layers)
        foreach (var bar in layer.bars)
        {
            Assert.NotEmpty(bar);
            Assert.All(bar, n => Assert.True(n.step >= 0 && n.length >= 1 && n.step + n.length <= MusicTrack.StepsPerBar, $"{layer.name}: {n} crosses its bar line"));
            Assert.Equal(bar.OrderBy(n => n.step).Select(n => n.step), bar.Select(n => n.step));
        }
        // The loop's halves differ, so it does not tire.
        var melody = track.layers[MusicLayers.Melody].bars;
        Assert.NotEqual(Notes(melody.Take(track.bars / 2)), Notes(melody.Skip(track.bars / 2)));
    }

    [Fact]
    public void Each_seed_of_a_theme_and_each_theme_sound_different()
    {
        var tracks = ThemesAndSeeds().Select(row => Notes(ThemeMusic.ForTheme((int)row[0], (int)row[1]))).ToArray();
        Assert.Equal(tracks.Length, tracks.Distinct().Count());
        var keys = Enumerable.Range(0, Themes.count).Select(t => ThemeMusic.ForTheme(t, 1).homeChord[0] % 12 + (ThemeMusic.ForTheme(t, 1).homeChord[1] - ThemeMusic.ForTheme(t, 1).homeChord[0]) * 100);
        Assert.True(keys.Distinct().Count() > 1, "every theme is in the same key and mode");
    }

    public static TheoryData<int> TonalLayers => new() { MusicLayers.Kick, MusicLayers.Bass, MusicLayers.Pad, MusicLayers.Melody, MusicLayers.Tension };

    /// <summary>A loop and a half of each tonal layer alone: its largest sample-to-sample step stays within the
    /// steepest slope of its highest note (harmonics and a kick's drop included), well under its level, which is
    /// about what a note starting on a step would jump by.</summary>
    [Theory]
    [MemberData(nameof(TonalLayers))]
    public void A_layer_plays_its_loop_without_a_click_at_any_note_start_or_at_the_loop(int layer)
    {
        var track = ThemeMusic.ForTheme(0, 1);
        var patch = track.layers[layer].patch;
        var clip = MusicPreview.Render("layer", track, 1.5f * track.loopSeconds, _ => 1u << layer);
        float largest = 0;
        for (int i = 1; i < clip.samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(clip.samples[i] - clip.samples[i - 1]));

        float highest = track.layers[layer].bars.SelectMany(b => b).Max(n => MusicNote.Frequency(n.midi)) * patch.drop;
        float harmonics = patch.wave switch { Waveform.Soft => 1f + 0.11f * 3 + 0.04f * 5, Waveform.Bright => 0.6f * 6, _ => 1f };
        float slope = 1.2f * patch.level * MathF.Tau * highest * harmonics / AudioClip.DefaultSampleRate;
        Assert.True(largest < MathF.Min(slope, 0.5f * patch.level), $"{track.layers[layer].name}: a step of {largest} (its slope {slope}, its level {patch.level})");
    }

    static string Notes(MusicTrack track) => $"{track.tempo} {track.bars} {string.Join(" | ", track.layers.Select(l => Notes(l.bars)))} {string.Join(",", track.homeChord)}";

    static string Notes(IEnumerable<MusicNote[]> bars) => string.Join(" / ", bars.Select(b => string.Join(",", b)));
}
