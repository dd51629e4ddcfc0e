/*
 * Checks the reusable writer that saves one file again and again: BeginJson hands out a JSON
 * writer, and Commit puts what was written in the target's place. Ready may be called ahead of a
 * save to prepare its temporary file, and disposing the writer clears away one that was never
 * used.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public sealed class SavedFileWriterTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "stackslide-saved-writer-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    static void Save(SavedFileWriter file, int value)
    {
        var json = file.BeginJson();
        json.WriteStartObject();
        json.WriteNumber("value", value);
        json.WriteEndObject();
        file.Commit();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_save_replaces_the_whole_file_in_a_folder_made_when_missing_and_leaves_no_temporary_file(bool readied)
    {
        var path = Path.Combine(folder, "deep", "state.json");
        using var file = new SavedFileWriter(path);
        if (readied) file.Ready();
        // The longer value goes first on purpose: writing 7 over 123456 in place would leave
        // {"value":7}3456}, which the parser below rejects.
        Save(file, 123456);
        if (readied) file.Ready();
        Save(file, 7);

        Assert.Equal(7, System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("value").GetInt32());
        Assert.Equal(["state.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_readied_and_never_made_leaves_nothing_behind()
    {
        var path = Path.Combine(folder, "state.json");
        using (var file = new SavedFileWriter(path))
        {
            Save(file, 1);
            file.Ready();
            // Shows that Ready really made the temporary file, without which the check after
            // Dispose would prove nothing.
            Assert.True(File.Exists(path + ".tmp"));
        }

        Assert.Equal(["state.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Contains("1", File.ReadAllText(path));
    }
}
