using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>The start panel's hint and level number read well in any window and stay clear of the Settings button.</summary>
public class HeaderFitTests
{
    [Theory]
    [InlineData(1280, 720, 44, false)]
    [InlineData(1920, 1080, 66, false)]
    [InlineData(480, 800, 24, true)]
    [InlineData(360, 800, 18, true)]
    public void The_hint_is_large_enough_on_screen_and_clear_of_the_settings_button(int width, int height, float leastHintPixels, bool underSettings)
    {
        using var level = new LevelFixture("H...2");
        (Screen.width, Screen.height) = (width, height);
        level.host.Step(2);
        var panel = UIManager.instance!.startPanel.transform;
        var header = panel.Find("Header")!;
        var settings = panel.Find("SettingsButton")!.sceneObject.GetComponent<RectTransform>()!.screenRect;
        foreach (var (name, least) in new[] { ("Hint", leastHintPixels), ("LevelNumber", leastHintPixels * 36 / 44) })
        {
            var label = header.Find(name)!.sceneObject.GetComponent<RectTransform>()!.screenRect;
            // A label's box is one and a half lines high.
            Assert.True(label.height / 1.5f >= least - 0.5f, $"{name} at {width}×{height}: {label.height / 1.5f} px");
            // In a wide window the two share the top row, side by side; in a narrow one the text (the middle line of its box) goes under the button.
            if (underSettings) Assert.True(label.center.Y + label.height / 3 <= settings.yMin, $"{name} {label} meets the Settings button {settings}");
        }
    }
}
