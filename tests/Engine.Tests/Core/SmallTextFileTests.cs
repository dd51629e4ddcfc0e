/*
 * Checks that SmallTextFile.Read takes only regular files up to a byte cap, and that a refusal
 * gives the path and the reason. The constructor makes a temp folder for each case and Dispose
 * removes it; OddFiles supplies the pipe and the device.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public sealed class SmallTextFileTests : IDisposable
{
    const int Cap = 1024;
    readonly string folder = Path.Combine(Path.GetTempPath(), "stackslide-small-file-" + Guid.NewGuid().ToString("N"));

    public SmallTextFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("pipe", "is a pipe, not a regular file")]
    [InlineData("device", "is a device, not a regular file")]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("large", "is 1.5 KB, more than the 1 KB read of such a file")]
    public void What_is_no_small_regular_file_is_refused_by_name_and_why_without_waiting(string kind, string why)
    {
        // Where such files can't be made, these two cases end here and count as passed.
        if (!OddFiles.supported && kind is "pipe" or "device") return;
        var path = Path.Combine(folder, "odd.txt");
        string? pipe = null;
        switch (kind)
        {
            case "pipe": pipe = OddFiles.Pipe(path); break;
            case "device": path = OddFiles.Device; break;
            case "folder": Directory.CreateDirectory(path); break;
            // 1024 * 3 / 2 is 1536 bytes, the 1.5 KB of the expected message.
            default: File.WriteAllText(path, new string('a', Cap * 3 / 2)); break;
        }

        // Opening a pipe that has no writer can block for good, so the read runs inside Within and
        // not directly. Record.Exception turns the refusal into a value to inspect.
        var refused = OddFiles.Within(() => Record.Exception(() => SmallTextFile.Read(path, Cap)), pipe);

        var error = Assert.IsType<IOException>(refused);
        Assert.Equal($"'{path}' {why}", error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Cap)]
    public void A_regular_file_up_to_the_cap_is_read_whole_and_its_byte_order_mark_dropped(int length)
    {
        var path = Path.Combine(folder, "fine.txt");
        // "é" takes two bytes in UTF-8, so length counts bytes: 512 characters fill the cap of
        // 1024 exactly, and 0 gives an empty file.
        var text = new string('é', length / 2);
        File.WriteAllText(path, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Assert.Equal(text, SmallTextFile.Read(path, Cap));

        File.WriteAllText(path, "ü", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal("ü", SmallTextFile.Read(path, Cap));
    }
}
