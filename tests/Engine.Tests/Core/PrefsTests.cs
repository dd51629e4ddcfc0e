/*
 * Checks the preference store through headless hosts that share one data folder. xUnit builds a
 * new instance for each test case, so each case gets its own folder and its own list of logged
 * messages. Disposing a host and building another on the same folder stands for ending the program
 * and starting it again, which is how values are shown to come from disk and not from memory. The
 * data folder rule is tested apart from this, as a function of platform, variables and home
 * folder.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public sealed class PrefsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "stackslide-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> messages = new();

    public void Dispose()
    {
        // The data folder cases start no host and create nothing, and Directory.Delete throws on a
        // missing folder.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    HeadlessHost Host() => new(new HostOptions { dataDirectory = folder, log = messages.Add });

    [Theory]
    [InlineData("Linux", "XDG_DATA_HOME=/data/ann", "/data/ann/stackslide")]
    [InlineData("Linux", "", "/home/ann/.local/share/stackslide")]
    [InlineData("Linux", "XDG_DATA_HOME=", "/home/ann/.local/share/stackslide")]
    [InlineData("Linux", "XDG_DATA_HOME=data", "/home/ann/.local/share/stackslide")]
    [InlineData("FreeBSD", "XDG_DATA_HOME=/data/ann", "/data/ann/stackslide")]
    [InlineData("Windows", "APPDATA=/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/Stackslide")]
    [InlineData("Windows", "", "/home/ann/AppData/Roaming/Stackslide")]
    [InlineData("Windows", "XDG_DATA_HOME=/data/ann", "/home/ann/AppData/Roaming/Stackslide")]
    [InlineData("OSX", "XDG_DATA_HOME=/data/ann", "/home/ann/Library/Application Support/Stackslide")]
    public void The_user_s_data_folder_follows_the_desktop_s_custom(string platform, string variable, string expected)
    {
        // "XDG_DATA_HOME=" splits into a name and an empty value, a variable that is set but
        // blank. A row without "=" gives one part, misses the two-part pattern and leaves the
        // looked-up variables unset.
        var (name, value) = variable.Split('=') is [var n, var v] ? (n, v) : ("", "");

        var folder = Prefs.DataDirectoryFor(System.Runtime.InteropServices.OSPlatform.Create(platform.ToUpperInvariant()), key => key == name ? value : null, "/home/ann");

        // Rows are written with "/", so both sides are brought to the running system's separator
        // before they are compared.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Values_are_written_through_and_read_back_by_a_new_run()
    {
        using (Host())
        {
            Prefs.SetInt("LevelProgress", 4);
            Prefs.SetFloat("volume", 0.25f);
            Prefs.SetString("name", "ünïcode");
            // Looked at while the first host still lives, so the file comes from the setters and
            // not from Dispose.
            Assert.Equal(new[] { Prefs.fileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        using (Host())
        {
            Assert.Equal(4, Prefs.GetInt("LevelProgress", 1));
            Assert.Equal(0.25f, Prefs.GetFloat("volume"));
            Assert.Equal("ünïcode", Prefs.GetString("name"));
            Assert.Equal(1, Prefs.GetInt("absent", 1));
            // "volume" was stored as a float, so reading it as an int yields the caller's default,
            // 7.
            Assert.Equal(7, Prefs.GetInt("volume", 7));
        }
        Assert.Empty(messages);
    }

    /// <summary>
    /// The texts fail at different depths: no JSON at all, an array as root, an int entry whose
    /// value is text, and an entry that is a bare number.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"LevelProgress\": {\"type\": \"int\", \"value\": \"three\"}}")]
    [InlineData("{\"LevelProgress\": 3}")]
    public void An_unreadable_file_is_moved_aside_reported_once_and_treated_as_absent(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Prefs.fileName), content);
        using var host = Host();

        Assert.Equal(1, Prefs.GetInt("LevelProgress", 1));
        // The second read must not report again: only one message is expected below.
        Assert.Equal(1, Prefs.GetInt("LevelProgress", 1));
        Prefs.SetInt("LevelProgress", 2);

        var aside = Directory.GetFiles(folder, "prefs.unreadable-*.json");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(messages);
        Assert.Contains(Path.Combine(folder, Prefs.fileName), messages[0]);
        Assert.Contains(aside[0], messages[0]);
        Assert.Equal(2, Prefs.GetInt("LevelProgress"));
    }
}
