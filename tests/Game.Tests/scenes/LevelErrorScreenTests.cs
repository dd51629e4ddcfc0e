/*
 * Opens a scene from a broken level file, which shows an error screen with a Retry button, then
 * repairs the file and presses Enter. The level must come up, for ordinary and for quick taps of
 * both Enter keys. Each test works in its own temporary folder, which Dispose deletes.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public sealed class LevelErrorScreenTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stackslide-error-screen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A quick tap goes down and up again between two frames.
    [Theory]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.KeypadEnter, false)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.KeypadEnter, true)]
    public void The_enter_keys_press_retry_which_reads_the_file_again(Key key, bool quick)
    {
        var path = Path.Combine(folder, "broken.level");
        File.WriteAllText(path, "board:\nH.x\nend\n");
        // The scene entry builds from the path and not from text read earlier, so each load sees
        // the file as it is then.
        using var host = new HeadlessHost(new HostOptions { scenes = [new SceneEntry("Broken", () => LevelScene.Build(path))] });
        host.Step();
        Assert.NotNull(SceneObject.Find("RetryButton"));

        // Repaired before the key is pressed: only reading the file again can now produce a level.
        File.WriteAllText(path, "board:\nH.2\nend\n");
        if (quick) host.input.QuickTap(key);
        else host.input.Tap(key);
        host.Step(2);

        Assert.Null(SceneObject.Find("RetryButton"));
        Assert.NotNull(SceneObject.Find("Level")?.GetComponent<LevelManager>());
    }
}
