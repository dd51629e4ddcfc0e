/*
 * Checks how pointer input becomes clicks on overlapping buttons, and which settings take a button
 * out of the way. The tests feed pointer events to the headless input and step the host, which
 * lets the canvas system find the topmost graphic under the pointer. Clicks are collected by name
 * in a list, so a wrong button and a missing click both show.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

public class ButtonTests
{
    // Two buttons: "retry" at the bottom-left, "next" overlapping its right half and drawn above it.
    static (Button retry, Button next) TwoButtons(List<string> clicks)
    {
        var canvas = UITestScene.Canvas();
        var retry = UITestScene.Box(canvas.transform, "retry", Vector2.Zero, new Vector2(200, 100), Vector2.Zero).sceneObject.AddComponent<Button>();
        // This button spans X from 100 to 300 and the other 0 to 200, so they share 100 to 200.
        // Being the later sibling, this one is drawn on top and hit first.
        var next = UITestScene.Box(canvas.transform, "next", Vector2.Zero, new Vector2(200, 100), new Vector2(100, 0)).sceneObject.AddComponent<Button>();
        retry.onClick.AddListener(() => clicks.Add("retry"));
        next.onClick.AddListener(() => clicks.Add("next"));
        return (retry, next);
    }

    public static TheoryData<Vector2, Vector2, string[]> Presses => new()
    {
        { new(50, 50), new(50, 50), new[] { "retry" } },
        { new(150, 50), new(150, 50), new[] { "next" } },      // overlap: the one drawn on top
        { new(250, 50), new(260, 60), new[] { "next" } },      // moving within the button still clicks
        { new(50, 50), new(150, 50), Array.Empty<string>() }, // released over another button
        { new(50, 50), new(600, 600), Array.Empty<string>() }, // dragged off
        { new(600, 600), new(50, 50), Array.Empty<string>() }, // pressed outside
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_needs_press_and_release_on_the_same_button(Vector2 down, Vector2 up, string[] expected)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        TwoButtons(clicks);
        host.Step();

        // Press, move and release each get a frame of their own, so the buttons see them as
        // separate events in this order.
        host.input.PointerDown(down);
        host.Step();
        host.input.PointerMove(up);
        host.Step();
        host.input.PointerUp();
        host.Step();
        host.Step();

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Hidden_disabled_and_non_interactable_buttons_let_the_pointer_through()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var (retry, next) = TwoButtons(clicks);
        var ui = host.runtime.GetSystem<CanvasSystem>()!;

        next.interactable = false;
        Click(host, new Vector2(150, 50));
        Assert.Empty(clicks);
        // A button that is not interactable gives no click but is still hit, so it also keeps the
        // click from the button beneath.
        Assert.Equal("next", ui.Raycast(new Vector2(150, 50))!.name);

        // An inactive object is no longer hit, and the same point now reaches the button below.
        next.sceneObject.SetActive(false);
        Click(host, new Vector2(150, 50));
        Assert.Equal(new[] { "retry" }, clicks);

        // The image is still there, but with this flag off a raycast passes it by, and nothing
        // else lies at that point.
        retry.GetComponent<Image>()!.raycastTarget = false;
        Assert.Null(ui.Raycast(new Vector2(50, 50)));
        Assert.Null(ui.Raycast(new Vector2(900, 500)));
    }

    [Fact]
    public void A_button_is_tinted_while_held()
    {
        using var host = new HeadlessHost();
        var (retry, _) = TwoButtons(new List<string>());
        host.input.PointerDown(new Vector2(20, 20));
        host.Step();
        Assert.True(retry.isPressed);
        // Each drawing command carries the graphic it came from, which picks out this button's
        // image from the two.
        var drawn = host.renderer.lastFrame!.ui.Single(u => u.source == retry.GetComponent<Image>());
        Assert.Equal(retry.pressedTint, drawn.color);
    }

    /// <summary>
    /// Presses and releases at one point, a frame apart, so that the button sees the press before
    /// the release.
    /// </summary>
    static void Click(HeadlessHost host, Vector2 at)
    {
        host.input.PointerDown(at);
        host.Step();
        host.input.PointerUp();
        host.Step();
    }
}
