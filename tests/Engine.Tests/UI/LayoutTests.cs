/*
 * Checks where UI elements are laid out, in which order they are drawn and what a raycast hits.
 * The tests build canvases and boxes with UITestScene, step a headless host so that layout and
 * drawing run, then read the UI commands of the renderer's last frame. Changes to the screen, the
 * hierarchy or a rectangle made between steps show in that frame only after the next step.
 * Coordinates start at the bottom left with y upwards, and the screen is 1280 × 720 until a test
 * changes it.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

public class LayoutTests
{
    // anchor (= pivot), anchored position, then the expected bottom-left corner at 1280×720 and at 800×600.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Corners => new()
    {
        { new(0, 0), new(20, 20), new(20, 20), new(20, 20) },
        { new(1, 1), new(-20, -20), new(1280 - 20 - 100, 720 - 20 - 50), new(800 - 120, 600 - 70) },
        { new(0, 1), new(20, -20), new(20, 720 - 70), new(20, 600 - 70) },
        { new(1, 0), new(-20, 20), new(1280 - 120, 20), new(800 - 120, 20) },
        { new(0.5f, 0.5f), new(0, 0), new(640 - 50, 360 - 25), new(400 - 50, 300 - 25) },
    };

    /// <summary>
    /// Anchor and pivot are the same point, so the offset runs from the window's corner to the
    /// box's own corner. For (1, 1) and (-20, -20) the 100 × 50 box starts at 1280 - 20 - 100 =
    /// 1160 and 720 - 20 - 50 = 650.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void Elements_stay_in_their_corner_when_the_window_is_resized(Vector2 anchor, Vector2 position, Vector2 atStart, Vector2 afterResize)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var box = UITestScene.Box(canvas.transform, "box", anchor, new Vector2(100, 50), position);

        host.Step();
        Assert.Equal(new Rect(atStart, new Vector2(100, 50)), DrawnRect(host, box));

        Screen.width = 800;
        Screen.height = 600;
        host.Step();
        Assert.Equal(new Rect(afterResize, new Vector2(100, 50)), DrawnRect(host, box));
        // The resize moves the element on screen but must not write back into its anchored
        // position, or the offset would drift with each resize.
        Assert.Equal(position, box.rectTransform.anchoredPosition);
    }

    [Fact]
    public void An_idle_canvas_moves_nothing_and_lays_out_once_a_frame_however_often_it_is_hit()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var box = UITestScene.Box(canvas.transform, "box", new Vector2(1, 1), new Vector2(100, 50), new Vector2(-20, -20));
        host.Step(2);
        // The transforms' versions are taken once the layout has settled. Neither raycasts nor
        // idle frames may change them after this.
        var versions = (canvas.transform.version, box.transform.version);

        var ui = host.runtime.GetSystem<CanvasSystem>()!;
        // The box covers 1160 to 1260 by 650 to 700, so the point (1210, 680) lies inside it.
        for (int i = 0; i < 3; i++) Assert.Same(box, ui.Raycast(new Vector2(1280 - 70, 720 - 40)));
        host.Step(3);
        Assert.Equal(versions, (canvas.transform.version, box.transform.version));

        // A graphic that comes during the frame is hit at once, without waiting for the next layout.
        var late = UITestScene.Box(canvas.transform, "late", new Vector2(0, 0), new Vector2(100, 50), new Vector2(20, 20));
        Assert.Same(late, ui.Raycast(new Vector2(60, 40)));
    }

    [Fact]
    public void A_stretched_element_follows_the_window_and_its_children_keep_their_anchors()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var bar = UITestScene.Box(canvas.transform, "bar", new Vector2(0, 1), new Vector2(0, 80), Vector2.Zero);
        // The anchors are the two top corners of the window and the width given is the window's
        // present 1280, so no margin is left. When the window becomes 1000 wide the bar does too,
        // while its height stays 80.
        bar.rectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(1280, 80), Vector2.Zero);
        var badge = UITestScene.Box(bar.transform, "badge", new Vector2(1, 0.5f), new Vector2(40, 40), new Vector2(-10, 0));

        Screen.width = 1000;
        host.Step();

        Assert.Equal(new Rect(0, 640, 1000, 80), DrawnRect(host, bar));
        // The badge hangs on the middle of the bar's right edge: x is 1000 - 10 - 40 = 950, and y
        // is the bar's middle at 680 less half the badge, 660.
        Assert.Equal(new Rect(1000 - 10 - 40, 660, 40, 40), DrawnRect(host, badge));
    }

    // A 200 × 100 panel with its corner at (100, 100), a holder stretched over it, and a badge in the
    // holder's top-right corner: a change to the panel has to reach the elements below its children too.
    public static TheoryData<string, Action<RectTransform>, Vector2> PanelChanges => new()
    {
        { "wider by its size delta", panel => panel.sizeDelta = new Vector2(300, 100), new(390, 190) },
        { "taller by its size", panel => panel.size = new Vector2(200, 150), new(290, 240) },
        { "pivot in the middle", panel => panel.pivot = new Vector2(0.5f, 0.5f), new(190, 140) },
        { "wider, set at once", panel => panel.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(250, 100), new Vector2(100, 100)), new(340, 190) },
    };

    /// <summary>
    /// The badge's corner is always the panel's top right less 10. Widened to 300, the panel ends
    /// at 400 and the badge starts at 390. With the pivot in the middle the anchored position (100,
    /// 100) becomes the centre, so the panel covers 0 to 200 by 50 to 150 and the badge moves to
    /// (190, 140). The string only names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelChanges))]
    public void Elements_below_a_rectangle_follow_it_when_it_is_resized_or_its_pivot_moves_between_frames(string _, Action<RectTransform> change, Vector2 badgeCorner)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var panel = UITestScene.Box(canvas.transform, "panel", Vector2.Zero, new Vector2(200, 100), new Vector2(100, 100));
        var holder = new SceneObject("holder").AddComponent<RectTransform>();
        holder.transform.SetParent(panel.transform, false);
        // Stretched at the panel's own size, the holder has no margin and takes up every change of
        // the panel. It draws nothing itself, so the change has to pass through an element without
        // a graphic.
        holder.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        var badge = UITestScene.Box(holder.transform, "badge", Vector2.One, new Vector2(10, 10), Vector2.Zero);
        // The layout has to be settled before the change, so that the next step must notice the
        // change and cannot pass as a first layout.
        host.Step(2);
        Assert.Equal(new Rect(290, 190, 10, 10), DrawnRect(host, badge));

        change(panel.rectTransform);
        host.Step();

        Assert.Equal(new Rect(badgeCorner, new Vector2(10, 10)), DrawnRect(host, badge));
    }

    [Fact]
    public void A_moved_element_keeps_its_offset_from_its_anchor_through_a_resize()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var hand = UITestScene.Box(canvas.transform, "hand", new Vector2(1, 0), new Vector2(10, 10), new Vector2(-100, 100));
        host.Step();

        // The move and the resize come before the same step. The hand goes from x = 1180 to 1210,
        // which is -70 from the old right edge at 1280, and the new edge then puts it at 1000 - 70
        // = 930. Measured against the new edge first, the offset would wrongly be 210.
        hand.transform.position += new Vector3(30, 0, 0);
        Screen.width = 1000;
        host.Step();

        Assert.Equal(new Vector2(-70, 100), hand.rectTransform.anchoredPosition);
        Assert.Equal(new Vector3(930, 100, 0), hand.transform.position);
    }

    [Fact]
    public void Drawing_follows_the_hierarchy_and_canvas_order()
    {
        using var host = new HeadlessHost();
        // The canvas with the higher order is made first, so drawing in order of creation would
        // put "a" first and fail. Within a canvas a parent comes before its children, and these
        // before the parent's next sibling.
        var top = UITestScene.Canvas(sortingOrder: 5);
        var bottom = UITestScene.Canvas(sortingOrder: 0);
        UITestScene.Box(top.transform, "a", Vector2.Zero, Vector2.One, Vector2.Zero);
        var b = UITestScene.Box(bottom.transform, "b", Vector2.Zero, Vector2.One, Vector2.Zero);
        UITestScene.Box(b.transform, "b.child", Vector2.Zero, Vector2.One, Vector2.Zero);
        UITestScene.Box(bottom.transform, "c", Vector2.Zero, Vector2.One, Vector2.Zero);
        var hidden = UITestScene.Box(bottom.transform, "hidden", Vector2.Zero, Vector2.One, Vector2.Zero);
        hidden.sceneObject.SetActive(false);

        host.Step();

        var order = host.renderer.lastFrame!.ui.Select(u => ((Image)u.source!).name).ToArray();
        Assert.Equal(new[] { "b", "b.child", "c", "a" }, order);
    }

    // Bottom canvas: a, b (with b.child), c; top canvas: d. Each change lands between frames, after the
    // canvas has laid the scene out once, and the drawing must follow it.
    public static TheoryData<string, Action<Canvas, Canvas, Image>, string[]> HierarchyChanges => new()
    {
        { "a sibling moved first", (bottom, _, _) => bottom.transform.GetChild(2).SetAsFirstSibling(), ["c", "a", "b", "b.child", "d"] },
        { "an element moved to the other canvas", (_, top, b) => b.transform.SetParent(top.transform, false), ["a", "c", "d", "b", "b.child"] },
        { "an element taken out of every canvas", (_, _, b) => b.transform.SetParent(null), ["a", "c", "d"] },
        { "an element switched off", (_, _, b) => b.sceneObject.SetActive(false), ["a", "c", "d"] },
        { "a graphic switched off", (_, _, b) => b.enabled = false, ["a", "b.child", "c", "d"] },
        { "an element destroyed", (_, _, b) => Component.Destroy(b.sceneObject), ["a", "c", "d"] },
        { "a graphic destroyed", (_, _, b) => Component.Destroy(b), ["a", "b.child", "c", "d"] },
        { "the canvases' order swapped", (_, top, _) => top.sortingOrder = -1, ["d", "a", "b", "b.child", "c"] },
        { "a canvas shown again over its equals", (bottom, top, _) => { top.sortingOrder = 0; bottom.enabled = false; bottom.enabled = true; }, ["d", "a", "b", "b.child", "c"] },
        { "a graphic added to a plain object", (bottom, _, _) => bottom.transform.GetChild(0).GetChild(0).sceneObject.AddComponent<Label>().text = "e", ["a", "e", "b", "b.child", "c", "d"] },
    };

    /// <summary>
    /// Each case gives the change and the names in the order they must then be drawn. Switching off
    /// or destroying the object of "b" takes "b.child" away with it, while doing so to the graphic
    /// alone leaves the child drawn. Of two canvases with equal order, the one enabled last is
    /// drawn on top.
    /// </summary>
    [Theory]
    [MemberData(nameof(HierarchyChanges))]
    public void Drawing_follows_every_change_of_the_hierarchy_between_frames(string _, Action<Canvas, Canvas, Image> change, string[] expected)
    {
        using var host = new HeadlessHost();
        var bottom = UITestScene.Canvas(sortingOrder: 0);
        var top = UITestScene.Canvas(sortingOrder: 5);
        var a = UITestScene.Box(bottom.transform, "a", Vector2.Zero, Vector2.One, Vector2.Zero);
        // A plain object without a graphic, the first child of "a". It is not drawn until the last
        // case finds it by its place and gives it a label, so nothing may be put before it.
        new SceneObject("e").transform.SetParent(a.transform, false);
        var b = UITestScene.Box(bottom.transform, "b", Vector2.Zero, Vector2.One, Vector2.Zero);
        UITestScene.Box(b.transform, "b.child", Vector2.Zero, Vector2.One, Vector2.Zero);
        UITestScene.Box(bottom.transform, "c", Vector2.Zero, Vector2.One, Vector2.Zero);
        UITestScene.Box(top.transform, "d", Vector2.Zero, Vector2.One, Vector2.Zero);
        host.Step(2);

        change(bottom, top, b);
        // Two frames: a destruction lands at the end of the frame it was asked in.
        host.Step(2);

        // The cast is to Graphic, not Image, because "e" is drawn by a Label.
        var order = host.renderer.lastFrame!.ui.Select(u => ((Graphic)u.source!).name).ToArray();
        Assert.Equal(expected, order);
    }

    /// <summary>
    /// The badge sits in its parent's top-right corner. In "left", which covers 0 to 100 both ways,
    /// that is (90, 90). "right" ends at the window's corner, so there it is (1280 - 10, 720 - 10).
    /// The parent is changed without keeping the world position, so the anchored offset of zero
    /// holds in the new parent.
    /// </summary>
    [Fact]
    public void An_element_moved_to_another_parent_is_laid_out_in_that_parent()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var left = UITestScene.Box(canvas.transform, "left", Vector2.Zero, new Vector2(100, 100), Vector2.Zero);
        var right = UITestScene.Box(canvas.transform, "right", Vector2.One, new Vector2(200, 50), Vector2.Zero);
        var badge = UITestScene.Box(left.transform, "badge", Vector2.One, new Vector2(10, 10), Vector2.Zero);
        host.Step();
        Assert.Equal(new Rect(90, 90, 10, 10), DrawnRect(host, badge));

        badge.transform.SetParent(right.transform, false);
        host.Step();

        Assert.Equal(new Rect(1270, 710, 10, 10), DrawnRect(host, badge));
    }

    [Fact]
    public void A_turned_element_is_drawn_turned_about_its_pivot_and_its_children_with_it()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var star = UITestScene.Box(canvas.transform, "star", new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero);
        UITestScene.Box(star.transform, "tip", new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(20, 0));
        star.transform.localRotation = QuaternionUtil.Euler(0, 0, 90);

        host.Step();

        var drawn = host.renderer.lastFrame!.ui;
        Assert.Equal(90f, drawn[0].rotation, 3);
        Assert.Equal(new Vector2(640, 360), drawn[0].pivot);
        // The rectangle is given unturned, 40 × 40 around the pivot, and the rotation goes along
        // separately for the drawing to apply.
        Assert.Equal(new Rect(620, 340, 40, 40), drawn[0].rect);
        Assert.Equal(90f, drawn[1].rotation, 3);
        // The tip lies 20 to the right of the star's centre. A turn of 90 degrees takes that to 20
        // above it, from (640, 360) to (640, 380). A small distance is allowed for the rounding of
        // the rotation.
        Assert.True(Vector2.Distance(new Vector2(640, 380), drawn[1].pivot) < 1e-3f, $"the tip turns with the star: {drawn[1].pivot}");
    }

    /// <summary>
    /// Origin 0 keeps the left or bottom part and origin 1 the right or top. A quarter of 100 from
    /// the right is 25 wide and starts at 75; half of 40 from the top is 20 high and starts at 20.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 25, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75, 0, 25, 40)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 0, 100, 20)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 20, 100, 20)]
    public void Fill_amount_cuts_the_image_from_its_origin(FillMethod method, int origin, float fill, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var bar = UITestScene.Box(canvas.transform, "bar", Vector2.Zero, new Vector2(100, 40), Vector2.Zero);
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = fill;

        host.Step();

        Assert.Equal(new Rect(x, y, w, h), host.renderer.lastFrame!.ui.Single().rect);
    }

    [Fact]
    public void A_reference_resolution_scales_sizes_positions_and_text()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        // The window is twice this size both ways, so every length doubles: the 50 × 20 box is
        // drawn 100 × 40 and its margin of 10 becomes 20. The label sets no font size, so the 72
        // expected below is its default after the same doubling.
        canvas.referenceResolution = new Vector2(640, 360);
        var box = UITestScene.Box(canvas.transform, "box", new Vector2(1, 1), new Vector2(50, 20), new Vector2(-10, -10));
        var label = new SceneObject("label");
        label.transform.SetParent(box.transform, worldPositionStays: false);
        label.AddComponent<Label>().text = "Level 1";

        host.Step();

        var drawn = host.renderer.lastFrame!.ui;
        Assert.Equal(new Rect(1280 - 20 - 100, 720 - 20 - 40, 100, 40), drawn[0].rect);
        Assert.Equal(72f, drawn[1].fontSize);
        Assert.Equal(UICommandKind.Text, drawn[1].kind);
    }

    /// <summary>
    /// Reads the last drawn frame, so a step must come first. Single throws when the image was not
    /// drawn or was drawn more than once.
    /// </summary>
    static Rect DrawnRect(HeadlessHost host, Image image) =>
        host.renderer.lastFrame!.ui.Single(u => u.source == image).rect;
}
