using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tests.UI;
using Stackslide.Engine.UI;
using EngineInput = Stackslide.Engine.Core.Input;

namespace Stackslide.Engine.Tests.Input;

/// <summary>Presses that go down and up again between two frames, as a tap or click shorter than a frame.</summary>
public class QuickPressTests
{
    /// <summary>Writes what each frame's Update read: down, held and up for the key and the primary button.</summary>
    sealed class Reader : Behaviour
    {
        public readonly List<string> frames = new();

        protected override void Update() => frames.Add(string.Join(" ", new[]
        {
            EngineInput.GetKeyDown(Key.Space) ? "down" : "", EngineInput.GetKey(Key.Space) ? "held" : "", EngineInput.GetKeyUp(Key.Space) ? "up" : "",
            EngineInput.GetMouseButtonDown(0) ? "click" : "", EngineInput.GetMouseButton(0) ? "pressed" : "", EngineInput.GetMouseButtonUp(0) ? "released" : "",
            EngineInput.anyKeyDown ? "any" : "",
        }.Where(s => s != "")));
    }

    public static TheoryData<string, Action<ScriptedInput>, string[]> Presses => new()
    {
        { "quick tap", i => i.QuickTap(Key.Space), new[] { "down up any", "" } },
        { "quick click", i => i.QuickClick(new Vector2(10, 10)), new[] { "click released any", "" } },
        { "tap held a frame", i => i.Tap(Key.Space), new[] { "down held any", "up" } },
        // Held, let go and pressed again between two frames: still held, and down once more.
        { "quick tap of a held key", i => { i.Hold(Key.Space); i.At(3, j => j.QuickTap(Key.Space)); }, new[] { "down held any", "held", "down held any" } },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_press_is_seen_going_down_once(string _, Action<ScriptedInput> press, string[] expected)
    {
        using var host = new HeadlessHost();
        var reader = new SceneObject("reader").AddComponent<Reader>();
        host.Step();
        reader.frames.Clear();

        press(host.input);
        host.Step(expected.Length);

        Assert.Equal(expected, reader.frames);
    }

    [Fact]
    public void A_quick_click_on_a_button_presses_it()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var button = UITestScene.Box(canvas.transform, "button", Vector2.Zero, new Vector2(200, 100), Vector2.Zero).sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();

        host.input.QuickClick(new Vector2(50, 50));
        host.Step(2);

        Assert.Equal(1, clicks);
    }
}
