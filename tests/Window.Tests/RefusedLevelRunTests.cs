/*
 * Starts the game on a temporary folder whose only listed level is malformed, then checks the exit
 * code, the error text and what the run leaves behind: a JSON report when headless, a screenshot
 * otherwise.
 */
using System.Text.Json;

namespace Stackslide.Window.Tests;

/// <summary>A run nobody can fix a level in, headless and with a screenshot from a hidden window.</summary>
public class RefusedLevelRunTests
{
    /// <summary>
    /// Only the windowed row depends on a display, so the headless one still runs without it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [DisplayInlineData(DisplayNeed.Window, false)]
    public void A_refused_level_ends_a_run_nobody_watches_with_its_place_and_reason(bool headless)
    {
        var directory = Directory.CreateTempSubdirectory("stackslide-refused-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(directory, "levels.txt"), "bad.level\n");
            File.WriteAllText(Path.Combine(directory, "bad.level"), "board:\nH.x2\nend\n");
            var screenshot = headless ? null : Path.Combine(directory, "shot.png");
            var output = new StringWriter();
            var errors = new StringWriter();

            int code = GameRun.Start(new GameSettings { headless = headless, frames = headless ? 600 : 3, screenshot = screenshot, dataDirectory = directory },
                GameScenes.Load(directory), output, errors);

            Assert.Equal(GameRun.LevelRefused, code);
            // Line and column count from one: in H.x2, the second line, x is the third character,
            // hence 2:3.
            Assert.Contains("stackslide: level refused: bad.level:2:3: 'x' is not a board cell", errors.ToString());
            if (headless)
            {
                var json = JsonDocument.Parse(output.ToString()).RootElement;
                // With 600 frames requested, a count of at most 10 shows the refusal ended the run
                // early.
                Assert.InRange(json.GetProperty("frames").GetInt32(), 1, 10);
                var error = json.GetProperty("error");
                Assert.Equal(("bad.level", 2, 3), (error.GetProperty("file").GetString(), error.GetProperty("line").GetInt32(), error.GetProperty("column").GetInt32()));
                Assert.StartsWith("'x' is not a board cell", error.GetProperty("reason").GetString());
                // Checked on the raw text, because GetString would decode an escaped apostrophe
                // and hide the difference.
                Assert.Contains("\"reason\":\"'x' is not", output.ToString());
            }
            else Assert.True(File.Exists(screenshot));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
