/// <summary>Writes every game sound as a WAV file into a folder, for a person to listen to, and the music: 30 s of
/// each theme's track as a level brings its layers in, one with every layer on, each layer alone, and one that resolves on a win.</summary>
public static class SoundExport
{
    const float TrackSeconds = 30f, LayerSeconds = 10f, WinAt = 8f, WinRing = 4f;

    /// <summary>Writes the sounds and <paramref name="trackSeconds"/> of each track (a test asks for less than a person).</summary>
    public static int Run(string directory, TextWriter output, TextWriter errors, float trackSeconds = TrackSeconds)
    {
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var clip in GameSounds.all) Write(clip, directory, output, "");
            for (int theme = 0; theme < Themes.count; theme++)
            {
                var track = ThemeMusic.ForTheme(theme, seed: 1);
                Write(MusicPreview.Render($"music-theme{theme}", track, trackSeconds, MusicPreview.LevelLayers), directory, output, track.name);
            }
            var first = ThemeMusic.ForTheme(0, seed: 1);
            Write(MusicPreview.Render("music-all-layers", first, trackSeconds, _ => MusicLayers.All), directory, output, first.name);
            for (int layer = 0; layer < MusicLayers.Count; layer++)
            {
                uint alone = 1u << layer;
                Write(MusicPreview.Render($"music-layer-{MusicLayers.names[layer]}", first, MathF.Min(trackSeconds, LayerSeconds), _ => alone), directory, output, first.name);
            }
            float winAt = MathF.Min(trackSeconds, WinAt);
            Write(MusicPreview.Render("music-win", first, winAt + WinRing, MusicPreview.LevelLayers, resolveAt: winAt), directory, output, first.name);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stackslide: the sounds could not be written to '{directory}': {e.Message}");
            return 2;
        }
    }

    static void Write(AudioClip clip, string directory, TextWriter output, string about)
    {
        var path = Path.Combine(directory, clip.name + ".wav");
        WavFile.Write(clip, path);
        output.WriteLine(about.Length == 0 ? $"{path}  {clip.length:0.00} s" : $"{path}  {clip.length:0.00} s  {about}");
    }
}
