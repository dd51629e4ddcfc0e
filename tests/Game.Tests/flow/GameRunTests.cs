/*
 * Checks whole runs through GameRun.Start: the exit code, the JSON summary on the output and the
 * messages on the error stream. The simpler tests use a scene with only a camera, while the
 * saved-level test plays the real scenes and the display test starts the game as a separate
 * process. GameRun.Start takes its writers and clock as arguments, so those runs can be read and
 * timed without the console or real time.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using System.Diagnostics;
using System.Text.Json;

public class GameRunTests
{
    // The run's frame loop and summary need a scene, not a game: one camera is enough.
    static readonly SceneEntry[] cameraOnly = { new("CameraOnly", static () => new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>()) };

    /// <summary>
    /// A frame lasts a sixtieth of a second, so 90 frames make 1.5 s of game time, however fast the
    /// run really goes.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 60f)]
    [InlineData(90, 1.5f)]
    public void A_headless_run_ends_with_one_json_line_of_frames_seconds_and_frame_time(int frames, float seconds)
    {
        var output = new StringWriter();
        int code = GameRun.Start(new GameSettings { headless = true, frames = frames, seed = 3 }, cameraOnly, output, TextWriter.Null, new SteppingClock(45));

        Assert.Equal(0, code);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var json = JsonDocument.Parse(line).RootElement;
        // Fixes the first three names and their order and allows more fields after them.
        Assert.Equal(new[] { "frames", "seconds", "meanFrameMs" }, json.EnumerateObject().Select(p => p.Name).Take(3));
        Assert.Equal(frames, json.GetProperty("frames").GetInt32());
        Assert.Equal(seconds, json.GetProperty("seconds").GetSingle(), 3);
        // The clock read once before the first frame and once after the last: 45 ms between them.
        Assert.Equal(45.0 / frames, json.GetProperty("meanFrameMs").GetDouble(), 4);
    }

    /// <summary>A real-time clock that moves on by <paramref name="step"/> milliseconds each time it is read.</summary>
    sealed class SteppingClock(long step) : TimeProvider
    {
        /// <summary>
        /// Holds milliseconds, as the frequency of 1000 ticks per second says. With a step of 45
        /// the readings are 45 and 90, and their difference over 90 frames gives a mean of 0.5 ms.
        /// </summary>
        long now;

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => now += step;
    }

    [Fact]
    public void A_run_that_stops_between_a_win_and_its_button_reports_the_saved_level_as_saved()
    {
        var settings = new GameSettings { headless = true, autoplay = true, seed = 4 };
        // The rehearsal finds the frame in which autoplay wins. The same seed and settings make
        // the real run win in that frame too, so it can be stopped just after it. The rehearsal's
        // host is disposed before the real run starts.
        int winFrame;
        using (var rehearsal = new Stackslide.Engine.Backends.Headless.HeadlessHost(new HostOptions
        {
            seed = 4,
            scenes = GameScenes.Load(),
            prepare = _ => GameSettings.current = settings,
        }))
        {
            // Gives up after 7200 frames, two minutes of game time at 60 frames a second.
            Assert.True(rehearsal.StepUntil(() => AutoplayStats.won > 0, 60 * 120));
            winFrame = rehearsal.framesRun;
        }
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            // Five frames past the win the result is already counted, but the button that leads on
            // has not been pressed yet.
            Assert.Equal(0, GameRun.Start(settings with { frames = winFrame + 5, dataDirectory = directory }, GameScenes.Load(), output, TextWriter.Null));

            var json = JsonDocument.Parse(output.ToString()).RootElement;
            var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(directory, Prefs.fileName))).RootElement.GetProperty("LevelProgress").GetProperty("value").GetInt32();
            // One level played and won, none lost, and level 2 saved as the next. The summary must
            // agree with the number read from the preferences file.
            Assert.Equal((1, 1, 0, 2), (json.GetProperty("levelsPlayed").GetInt32(), json.GetProperty("won").GetInt32(), json.GetProperty("lost").GetInt32(), json.GetProperty("savedLevel").GetInt32()));
            Assert.Equal(2, saved);
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_cannot_be_taken_headless_and_the_run_says_so()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameRun.Start(new GameSettings { headless = true, frames = 2, screenshot = "shot.png" }, cameraOnly, output, errors);

        // The failed screenshot changes the exit code but does not cut the run short: both frames
        // are played and the summary is still written.
        Assert.Equal(2, code);
        Assert.Contains("\"frames\":2", output.ToString());
        Assert.Contains("shot.png", errors.ToString());
    }

    // In a process of its own: the display is the environment's, and raylib handed a bad one would end
    // the process by a signal instead of the message.
    [Theory]
    [InlineData(":4242", null, "':4242'")]
    [InlineData(null, "stackslide-no-such-socket", "'stackslide-no-such-socket'")]
    [InlineData(null, null, "DISPLAY is not set")]
    public void A_display_that_cannot_be_opened_ends_the_run_with_one_line_naming_it(string? display, string? wayland, string named)
    {
        // Prefers the dotnet host named by the environment and otherwise relies on the one found
        // on the search path. The game's assembly is then passed to it as the first argument.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(GameRun).Assembly.Location);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        // A null removes the variable from the child's environment, which gives the case with no
        // display at all. The test process keeps its own values.
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        // An exit code of 1 shows that the game ended by itself with a message; a process killed
        // by a signal would report another.
        Assert.Equal(1, game.ExitCode);
        // Exactly one line, naming the display that was tried and the two ways to run without one.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }
}
