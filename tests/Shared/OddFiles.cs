using System.Runtime.InteropServices;

/// <summary>
/// Paths that name no regular file: a pipe (FIFO), a device, a file larger than a reader takes. A reader
/// fooled by a pipe waits for a writer for good, so <see cref="Within"/> runs it with a time limit and
/// then writes to the pipe itself to let it go, and the test fails instead of hanging.
/// </summary>
public static partial class OddFiles
{
    public const string Device = "/dev/zero";

    public static bool supported => OperatingSystem.IsLinux();

    public static string Pipe(string path)
    {
        if (mkfifo(path, 0x1A4) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
        return path;
    }

    /// <summary>What <paramref name="read"/> returns, within a few seconds; a pipe it still waits on is then written to.</summary>
    public static T Within<T>(Func<T> read, string? pipe = null)
    {
        var task = Task.Run(read);
        if (task.Wait(TimeSpan.FromSeconds(10))) return task.Result;
        if (pipe != null)
            using (var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write)) writer.WriteByte((byte)'x');
        throw new TimeoutException("the read did not end within 10 s");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
