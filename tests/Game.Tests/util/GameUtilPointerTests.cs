/*
 * Tests pointer helpers on a canvas with two rectangles. One helper asks whether a point lies
 * inside a given rectangle, the other whether the pointer is over UI that takes it. Each case
 * moves the simulated pointer, plays one frame and then asks both.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

public class GameUtilPointerTests
{
    // Screen 1280 x 720 (the host's default). A 200 x 100 panel centred at (640, 360) that takes the pointer,
    // and under it a larger backdrop at the bottom-left that does not.
    [Theory]
    [InlineData(640, 360, true, true)]
    [InlineData(741, 360, false, false)]
    [InlineData(640, 411, false, false)]
    [InlineData(540, 310, true, true)]
    [InlineData(100, 100, false, false)]
    public void The_pointer_helpers_tell_a_point_inside_a_panel_and_over_the_ui(float x, float y, bool inPanel, bool overUI)
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var backdrop = UiParts.Rect(canvas.transform, "Backdrop", Vector2.Zero, new Vector2(400, 400), new Vector2(200, 200));
        UiParts.Image(backdrop, Color.white).raycastTarget = false;
        var panel = UiParts.Rect(canvas.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        UiParts.Image(panel, Color.white);
        // The panel covers 540 to 740 across and 310 to 410 up, so 741 and 411 are just outside,
        // while its corner (540, 310) counts as inside.
        host.input.PointerMove(new Vector2(x, y));
        host.Step();

        Assert.Equal(inPanel, panel.ContainPoint(new Vector2(x, y)));
        Assert.Equal(inPanel, panel.ContainMousePos());
        // This check is purely geometric: at (100, 100) the backdrop contains the pointer although
        // it is no raycast target and the pointer is not over the UI.
        Assert.Equal(x < 400 && y < 400, backdrop.ContainMousePos());
        Assert.Equal(overUI, GameUtil.IsPointerOverUI());
    }

    [Fact]
    public void With_no_ui_the_pointer_is_over_none()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.False(GameUtil.IsPointerOverUI());
    }
}
