/// <summary>Reads a file of the levels folder; a file that cannot be read is refused like one that
/// does not parse, so the game shows why instead of stopping.</summary>
public static class LevelFileText
{
    public static string Read(string path)
    {
        var name = Path.GetFileName(path);
        if (Directory.Exists(path)) throw new LevelFileException(name, 0, 0, $"{path} is a folder, not a file");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(name, 0, 0, "the file cannot be read: " + error.Message);
        }
    }
}
