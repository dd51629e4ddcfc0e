/*
 * Checks that SavedFile.WriteAtomically either replaces a file whole or leaves the folder as it
 * was. Each test works in a temp folder of its own, deleted afterwards, and judges the outcome by
 * the exception, the target and the folder's listing.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public sealed class SavedFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "stackslide-saved-file-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// One failure of the disk and one of the caller's own data: the clean-up must not depend on
    /// the exception's type.
    /// </summary>
    public static TheoryData<Exception> Failures => new() { new IOException("disk full"), new ArgumentException("infinity is no JSON number") };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_write_that_fails_part_way_leaves_the_old_file_and_no_temporary_one(Exception failure)
    {
        var path = Path.Combine(folder, "state.json");
        SavedFile.WriteAtomically(path, stream => stream.Write("old"u8));

        var thrown = Assert.ThrowsAny<Exception>(() => SavedFile.WriteAtomically(path, stream =>
        {
            stream.Write("half of the new"u8);
            // Thrown after some bytes went out, so a partly written file exists somewhere and has
            // to be cleared away.
            throw failure;
        }));

        Assert.Same(failure, thrown);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["state.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_refused_by_name_before_anything_is_written()
    {
        var path = Path.Combine(folder, "state.json");
        Directory.CreateDirectory(path);

        var refused = Assert.Throws<IOException>(() => SavedFile.WriteAtomically(path, stream => stream.Write("new"u8)));

        Assert.Contains($"'{path}' is a folder", refused.Message);
        // Lists folders as well as files, since state.json is a folder here; a leftover temporary
        // file would show up too.
        Assert.Equal(["state.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
