using System.Globalization;
using System.Text;

namespace Stackslide.Engine.Core;

/// <summary>
/// Reads a text file the game was pointed at (a level, a colour scheme, the saved state) without trusting
/// it to be one: a folder, a pipe or a device is refused before it is opened (a pipe would wait for a
/// writer for good, a device such as /dev/zero never ends), and no more than a cap is read, so a huge
/// file is refused with its size instead of filling memory. Every refusal is an <see cref="IOException"/>
/// whose message names the file and what is wrong with it.
/// </summary>
public static class SmallTextFile
{
    /// <summary>The text of the file at <paramref name="path"/>, read as UTF-8 (or as its byte-order mark says); throws an
    /// <see cref="IOException"/> naming the file when it is not a regular file or holds more than <paramref name="maxBytes"/>
    /// bytes, and the usual file exceptions when it is missing or unreadable.</summary>
    public static string Read(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder, not a file");
        if (FileType.NotRegular(path) is { } kind) throw new IOException($"'{path}' is {kind}, not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(path, stream.Length, maxBytes);
        var text = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - text.Length))) > 0)
        {
            text.Write(chunk, 0, read);
            // One byte past the cap says it is larger, whatever its length said (it may be growing, or be no file at all).
            if (text.Length > maxBytes) throw new IOException($"'{path}' gives more than the {Size(maxBytes)} read of such a file");
        }
        text.Position = 0;
        using var reader = new StreamReader(text, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static IOException TooLarge(string path, long size, int maxBytes) => new($"'{path}' is {Size(size)}, more than the {Size(maxBytes)} read of such a file");

    static string Size(long bytes) => bytes switch
    {
        >= 1 << 20 => (bytes / (double)(1 << 20)).ToString("0.#", CultureInfo.InvariantCulture) + " MB",
        >= 1 << 10 => (bytes / (double)(1 << 10)).ToString("0.#", CultureInfo.InvariantCulture) + " KB",
        _ => bytes.ToString(CultureInfo.InvariantCulture) + " bytes",
    };
}
