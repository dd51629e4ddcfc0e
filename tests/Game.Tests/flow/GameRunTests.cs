using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using System.Diagnostics;
using System.Text.Json;

public class GameRunTests
{
    // The run's frame loop and summary need a scene, not a game: one camera is enough.
    static readonly SceneEntry[] cameraOnly = { new("CameraOnly", static () => new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>()) };

    [Theory]
    [InlineData(1, 1f / 60f)]
    [InlineData(90, 1.5f)]
    public void A_headless_run_ends_with_one_json_line_of_frames_seconds_and_frame_time(int frames, float seconds)
    {
        var output = new StringWriter();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int code = GameRun.Start(new GameSettings { headless = true, frames = frames, seed = 3 }, cameraOnly, output, TextWriter.Null);
        clock.Stop();

        Assert.Equal(0, code);
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var json = JsonDocument.Parse(line).RootElement;
        Assert.Equal(new[] { "frames", "seconds", "meanFrameMs" }, json.EnumerateObject().Select(p => p.Name).Take(3));
        Assert.Equal(frames, json.GetProperty("frames").GetInt32());
        Assert.Equal(seconds, json.GetProperty("seconds").GetSingle(), 3);
        // Real time: only its bounds are known. Every frame took some, and all of them less than the whole run.
        var meanFrameMs = json.GetProperty("meanFrameMs").GetDouble();
        Assert.InRange(meanFrameMs * frames, 1e-4, clock.Elapsed.TotalMilliseconds);
    }

    [Fact]
    public void A_screenshot_cannot_be_taken_headless_and_the_run_says_so()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = GameRun.Start(new GameSettings { headless = true, frames = 2, screenshot = "shot.png" }, cameraOnly, output, errors);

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
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(GameRun).Assembly.Location);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }
}
