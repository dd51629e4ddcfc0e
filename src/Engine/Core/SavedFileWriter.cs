using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Stackslide.Engine.Core;

/// <summary>
/// One saved file written again and again the careful way of <see cref="SavedFile"/> (a temporary file put
/// in its place), for a file saved while the game plays: its paths are made once, its content is written
/// into a buffer kept for it, and the temporary file of the next write can be opened ahead
/// (<see cref="Ready"/>), so a save in a frame makes nothing. The handle of a file opened at the save
/// itself is the one thing that costs (64 bytes).
/// </summary>
public sealed class SavedFileWriter : IDisposable
{
    readonly string temp, folder;
    readonly ArrayBufferWriter<byte> content = new(512);
    readonly Utf8JsonWriter json;
    SafeFileHandle? ready;

    /// <summary>A writer for the file at <paramref name="path"/>; nothing is opened until <see cref="Ready"/> or <see cref="Commit"/>.</summary>
    public SavedFileWriter(string path)
    {
        this.path = path;
        temp = path + ".tmp";
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        json = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true });
    }

    /// <summary>The file this writer saves.</summary>
    public string path { get; }

    /// <summary>Starts the next content afresh as JSON; <see cref="Commit"/> writes what was written to it.</summary>
    public Utf8JsonWriter BeginJson()
    {
        content.ResetWrittenCount();
        json.Reset(content);
        return json;
    }

    /// <summary>Opens the next write's temporary file now (a level's load, say), so that the save itself opens nothing.</summary>
    public void Ready()
    {
        if (ready != null || Directory.Exists(path)) return;
        try
        {
            ready = OpenTemp();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save opens it again and reports what stops it.
        }
    }

    /// <summary>
    /// Writes the content to the temporary file, forces it to disk and puts it in the file's place. When
    /// anything fails the temporary file goes and the old file stays as it was; the failure is thrown on.
    /// </summary>
    public void Commit()
    {
        json.Flush();
        if (Directory.Exists(path)) throw SavedFile.FolderInPlace(path);
        var handle = ready ?? OpenTemp();
        ready = null;
        try
        {
            using (handle)
            {
                RandomAccess.Write(handle, content.WrittenSpan, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            SavedFile.Remove(temp);
            throw;
        }
    }

    // The folder is made only when it is missing, so a save into one that is there makes nothing.
    SafeFileHandle OpenTemp()
    {
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        return File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>Closes a temporary file opened ahead and removes it: nothing of an unused write stays behind.</summary>
    public void Dispose()
    {
        json.Dispose();
        if (ready == null) return;
        ready.Dispose();
        ready = null;
        SavedFile.Remove(temp);
    }
}
