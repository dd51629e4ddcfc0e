using System.Runtime.InteropServices;

namespace Stackslide.Engine.Core;

/// <summary>
/// What kind of file system entry a path names, where .NET does not say: its file attributes call a pipe
/// or a device "Normal". Asked of the kernel on Linux (statx, whose layout is the same on every
/// architecture); elsewhere nothing is known and the reader's cap on what it reads is the guard.
/// </summary>
static unsafe partial class FileType
{
    const int CurrentDirectory = -100;
    const uint WantType = 0x1;
    const int ModeOffset = 28, StatxSize = 256;

    static bool unavailable;

    /// <summary>"a pipe", "a device" or "a socket" for such an entry; null for a regular file, a folder,
    /// a path that is not there (opening it says why) or where the kind cannot be asked.</summary>
    public static string? NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux() || unavailable) return null;
        byte* status = stackalloc byte[StatxSize];
        try
        {
            if (statx(CurrentDirectory, path, 0, WantType, status) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx (2018): the cap alone guards the read.
            unavailable = true;
            return null;
        }
        return (*(ushort*)(status + ModeOffset) & 0xF000) switch
        {
            0x1000 => "a pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => null,
        };
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int directory, string path, int flags, uint mask, byte* status);
}
