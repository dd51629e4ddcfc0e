using System.Globalization;

namespace Stackslide.Engine.Core;

/// <summary>
/// The two careful steps of a file the game keeps for the player: writing it so that a crash leaves either
/// the old or the new file (a temporary file that then replaces it), and moving an unreadable one aside
/// under a new name (<c>name.unreadable-STAMP.ext</c>) so it is never overwritten.
/// </summary>
public static class SavedFile
{
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The new path, or null when the file cannot be moved (it is then left exactly as it is).</summary>
    public static string? MoveAside(string path, out string? failure)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = Path.Combine(directory, $"{name}.unreadable-{stamp}{extension}");
        for (int n = 2; File.Exists(aside); n++) aside = Path.Combine(directory, $"{name}.unreadable-{stamp}-{n}{extension}");
        try
        {
            File.Move(path, aside);
            failure = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }
}
