/*
 * Opens a small hidden window once per icon case and checks what the host logs about it. The log
 * delegate gathers messages in a list, which is examined after two frames have run.
 */
using Stackslide.Engine.Backends.Raylib;

namespace Stackslide.Window.Tests;

public class WindowIconTests
{
    [DisplayTheory]
    [InlineData("the game's icon", null)]
    [InlineData("missing", "not found; the window has the desktop's default icon")]
    [InlineData("text", "is not a readable image; the window has the desktop's default icon")]
    public void The_window_takes_its_icon_or_says_which_file_failed_and_opens_all_the_same(string icon, string? problem)
    {
        var text = Path.Combine(Path.GetTempPath(), $"stackslide-icon-{Guid.NewGuid():N}.png");
        // Written in every case, though only the last one loads it, so the cleanup can delete it
        // unconditionally.
        File.WriteAllText(text, "not a picture");
        var path = icon switch
        {
            "the game's icon" => Path.Combine(AppContext.BaseDirectory, "stackslide.png"),
            "missing" => Path.Combine(AppContext.BaseDirectory, "no-such-icon.png"),
            _ => text,
        };
        var messages = new List<string>();
        try
        {
            using var host = new WindowHost(new HostOptions { width = 320, height = 240, hidden = true, antialiasing = false, iconPath = path, log = messages.Add });
            host.Step(2);

            // Other log lines are ignored; a readable icon must leave none here, a bad one exactly
            // one naming its path.
            var iconMessages = messages.Where(m => m.Contains("icon")).ToList();
            if (problem is null) Assert.Empty(iconMessages);
            else Assert.Equal($"warning: window icon {path} {problem}", Assert.Single(iconMessages));
        }
        finally
        {
            File.Delete(text);
        }
    }
}
