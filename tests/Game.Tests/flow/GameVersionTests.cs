using System.Diagnostics;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>The version is set once in the build; the command line and the settings screen show that one.</summary>
public sealed class GameVersionTests
{
    [Fact]
    public void The_version_option_prints_the_build_s_version_alone()
    {
        // The game as its own process: the option reads the version of the program started, not of a test host.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stackslide.dll"));
        start.ArgumentList.Add("--version");
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        var code = game.ExitCode;

        Assert.Equal(0, code);
        Assert.Equal(GameVersion.text + Environment.NewLine, output);
        // No source revision or other suffix: the number a player reports is the one the archive is named by.
        Assert.Equal(typeof(GameRun).Assembly.GetName().Version!.ToString(3), GameVersion.text);
    }

    [Fact]
    public void The_settings_screen_shows_the_version_small_under_its_buttons()
    {
        using var level = new LevelFixture("H...2");
        var pause = UIManager.instance!.GetComponent<GamePause>()!;
        pause.OpenSettings();
        level.host.Step(30);
        var card = pause.settingsScreen.transform.Find("Fit")!.Find("Card")!;
        var version = card.Find("Version")!.sceneObject.GetComponent<Label>()!;
        var back = pause.settingsScreen.GetComponent<MenuNavigation>()!.buttons[^1].sceneObject.GetComponent<RectTransform>()!.screenRect;
        var shown = version.rectTransform.screenRect;

        Assert.Equal("Stackslide " + GameVersion.text, version.text);
        Assert.True(version.fontSize < 20, $"font size {version.fontSize}");
        Assert.True(shown.yMax <= back.yMin && shown.yMin >= card.sceneObject.GetComponent<RectTransform>()!.screenRect.yMin, $"the version at {shown} is not between the Back button {back} and the card's foot");
    }
}
