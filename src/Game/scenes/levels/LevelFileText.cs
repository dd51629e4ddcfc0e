/// <summary>Reads a file of the levels folder, or one given on the command line; a file that cannot be read
/// (missing, a folder, a pipe or a device, or larger than any level) is refused like one that does not
/// parse, so the game shows why instead of stopping or waiting for good.</summary>
public static class LevelFileText
{
    /// <summary>Far more than the largest board the camera can show; a file past it is no level.</summary>
    public const int MaxBytes = 4 << 20;

    public static string Read(string path)
    {
        try
        {
            return SmallTextFile.Read(path, MaxBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(Path.GetFileName(path), 0, 0, "the file cannot be read: " + error.Message);
        }
    }
}
