using System.Globalization;

namespace Stackslide.Engine.Core;

/// <summary>
/// The two careful steps of a file the game keeps for the player: writing it so that a crash leaves either
/// the old or the new file (a temporary file that then replaces it), and moving an unreadable one aside
/// under a new name (<c>name.unreadable-STAMP.ext</c>) so it is never overwritten.
/// </summary>
public static class SavedFile
{
    /// <summary>Writes through <paramref name="write"/> to <c>path.tmp</c>, then puts it in the file's place. When
    /// anything fails the temporary file goes and the old file stays as it was; the failure is thrown on.</summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        if (Directory.Exists(path)) throw FolderInPlace(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            Remove(temp);
            throw;
        }
    }

    internal static IOException FolderInPlace(string path) => new($"'{path}' is a folder, not a file");

    // The first failure is the one worth reporting; a temporary file that cannot go either only stays behind.
    internal static void Remove(string temp)
    {
        if (!File.Exists(temp)) return;
        try { File.Delete(temp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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
