/// <summary>Writes every game sound as a WAV file into a folder, for a person to listen to.</summary>
public static class SoundExport
{
    public static int Run(string directory, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var clip in GameSounds.all)
            {
                var path = Path.Combine(directory, clip.name + ".wav");
                WavFile.Write(clip, path);
                output.WriteLine($"{path}  {clip.length:0.00} s");
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"stackslide: the sounds could not be written to '{directory}': {e.Message}");
            return 2;
        }
    }
}
