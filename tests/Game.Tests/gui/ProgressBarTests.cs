/*
 * Checks progress bars from the arithmetic that turns a value into a ratio, through the canvas and
 * scene bars that draw it, to the distance measures and markers that work on positions.
 * SetProgress changes the drawing within the call, so its results are read without a step, while
 * AnimateProgress glides and is read after the host has run. Tests that need a scene make their
 * host before any object.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using TamrinGUI;

public class ProgressBarTests
{
    /// <summary>
    /// Frame and fill are both 200 wide, so the fill's expected width is 200 times the ratio.
    /// </summary>
    static CanvasProgressBar CanvasBar()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var outer = UiParts.Rect(canvas.transform, "Frame", new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero);
        var inner = UiParts.Rect(outer.transform, "Fill", new Vector2(0, 0.5f), new Vector2(200, 20), Vector2.Zero);
        var bar = outer.sceneObject.AddComponent<CanvasProgressBar>();
        (bar.outer, bar.inner) = (outer, inner);
        return bar;
    }

    [Fact]
    public void A_new_bar_shows_half_and_values_are_clamped_into_the_range()
    {
        using var host = new HeadlessHost();
        var bar = CanvasBar();
        host.Step();
        Assert.Equal(100f, bar.inner.size.X);

        bar.SetMinMax(0, 200);
        bar.SetProgress(50);
        // 50 of 0 to 200 is a ratio of 0.25, and a quarter of the 200 wide frame is again 50.
        Assert.Equal(50f, bar.inner.size.X);
        bar.SetProgress(500);
        Assert.Equal((200f, 200f, 1f), (bar.inner.size.X, bar.value, bar.data.ratio));
        bar.SetProgress(-3);
        Assert.Equal((0f, 0f, 0f), (bar.inner.size.X, bar.value, bar.data.ratio));
        // The target is clamped like a set value: 900 becomes 200, so the finished glide rests at
        // ratio 1 and not beyond.
        bar.AnimateProgress(900);
        host.Run(1f);
        Assert.Equal((200f, 1f), (bar.inner.size.X, bar.data.tweenRatio));
    }

    [Theory]
    [InlineData(5, 5, 7, 0f)]
    [InlineData(0, 1, 2, 1f)]
    [InlineData(0, 1, -2, 0f)]
    public void The_ratio_stays_in_zero_to_one_and_an_empty_range_reads_zero(float min, float max, float value, float ratio)
    {
        var data = new ProgressBar.ProgressData { min = min, max = max, currentValue = value };
        // With min and max both 5 there is no span to divide by, and the ratio must read 0 rather
        // than NaN or infinity.
        Assert.Equal(ratio, data.ratio);
        // Writing the ratio clamps too: 3 becomes 1, which puts the value at max, even in the
        // empty range, where that is 5.
        data.ratio = 3f;
        Assert.Equal(max, data.currentValue);
    }

    /// <summary>
    /// Counts calls to the hook that marks the end of a glide. It has no outer or inner part, as
    /// only the count is read.
    /// </summary>
    sealed class CountingBar : ProgressBar
    {
        public int ends;
        public override void UpdateUIEnd() => ends++;
    }

    [Fact]
    public void A_second_glide_starts_from_what_is_drawn_and_only_a_finished_glide_ends()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var bar = CanvasBar();
        var counting = bar.sceneObject.AddComponent<CountingBar>();
        host.Step();
        bar.SetProgress(0);
        bar.AnimateProgress(1);
        // Exactly one frame, which catches the glide on its way.
        host.Run(0.125f);
        float drawn = bar.data.tweenRatio;
        Assert.InRange(drawn, 0.1f, 0.9f);
        bar.AnimateProgress(0.2f);
        // Starting from the drawn ratio, not from the first glide's target of 1, keeps the fill
        // from jumping when the target changes midway.
        Assert.Equal(drawn, bar.mainTween.tween!.Value.from.X);

        counting.SetProgress(0);
        counting.AnimateProgress(1);
        host.Run(0.25f);
        counting.AnimateProgress(0.5f);
        host.Run(1f);
        counting.SetProgress(0.3f);
        host.Run(1f);
        // The first glide is replaced after 0.25 s and never ends, the second runs out and counts
        // once, and the plain set at the end adds nothing.
        Assert.Equal(1, counting.ends);
    }

    [Fact]
    public void A_scene_bar_glided_to_empty_hides_its_fill_but_set_to_empty_keeps_it()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Bar");
        var fill = new SceneObject("Fill");
        fill.transform.SetParent(root.transform);
        fill.transform.localScale = new Vector3(4, 1, 1);
        var bar = root.AddComponent<SceneProgressBar>();
        (bar.outer, bar.inner) = (root.transform, fill.transform);
        bar.SetProgress(0);
        Assert.True(fill.activeSelf);
        Assert.Equal(0f, fill.transform.localScale.X);
        bar.SetProgress(1);
        // The fill's scale of 4 at the outset stands for full. The bar has to remember it, since
        // the set to empty has already overwritten the scale with 0.
        Assert.Equal(4f, fill.transform.localScale.X);
        bar.AnimateProgress(0);
        host.Run(1f);
        Assert.False(fill.activeSelf);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]
    [InlineData(15, 0.5f)]
    [InlineData(-4, 0f)]
    [InlineData(10, 1f)]
    public void Distance_progress_counts_only_the_straight_distance_to_the_goal(float x, float progress)
    {
        // Progress is one minus the distance to the goal over the whole length of 10, kept within
        // 0 and 1. At 5 and at 15 the runner is 5 away, so both read 0.5; at -4 it is 14 away,
        // which would give -0.4 and reads 0.
        using var host = new HeadlessHost();
        var start = new SceneObject("Start").transform;
        var end = new SceneObject("End").transform;
        end.position = new Vector3(10, 0, 0);
        var tracked = new SceneObject("Runner").transform;
        tracked.position = new Vector3(x, 0, 0);
        var measure = tracked.sceneObject.AddComponent<DistanceProgress>();
        (measure.trackObj, measure.startPos, measure.endPos) = (tracked, start, end);
        host.Step(2);
        Assert.Equal(progress, measure.progress, 4);
    }

    [Fact]
    public void Near_end_progress_keeps_the_best_and_the_displays_follow_it()
    {
        using var host = new HeadlessHost();
        var start = new SceneObject("Start").transform;
        var end = new SceneObject("End").transform;
        end.position = new Vector3(10, 0, 0);
        var a = new SceneObject("A").transform;
        var b = new SceneObject("B").transform;
        var near = new SceneObject("Near").AddComponent<NearEndProgress>();
        (near.trackObjList, near.startPos, near.endPos) = ([a, b], start, end);
        a.position = new Vector3(8, 0, 0);
        host.Step(2);
        // The object nearest the goal decides: A is 2 away out of 10, hence 0.8, while B is still
        // at the start.
        Assert.Equal(0.8f, near.progress, 4);
        a.position = Vector3.Zero;
        b.position = new Vector3(3, 0, 0);
        host.Step(2);
        // The nearest is now B with only 0.3, but the reported progress does not fall.
        Assert.Equal(0.8f, near.progress, 4);

        var marker = new SceneObject("Marker").transform;
        marker.position = new Vector3(0, 2, 3);
        var indicator = marker.sceneObject.AddComponent<DistanceIndicator>();
        (indicator.indicator, indicator.xMin, indicator.xMax) = (marker, start, end);
        host.Step();
        indicator.SetProgress(1.3f);
        // 1.3 is clamped to 1, which puts x on the right marker at 10. Only x moves; the marker
        // keeps its own y and z.
        Assert.Equal(new Vector3(10, 2, 3), marker.position);
    }

    [Theory]
    [InlineData(0.999f, false)]
    [InlineData(1f, true)]
    public void The_bar_shows_its_end_cap_only_when_full(float fill, bool capShown)
    {
        using var host = new HeadlessHost();
        var image = new SceneObject("Fill").AddComponent<ProceduralImage>();
        var cap = new SceneObject("Cap");
        var bar = image.sceneObject.AddComponent<DistanceProgressBar>();
        (bar.fillBar, bar.rightNode) = (image, cap);
        // No step follows, so fill and cap must both change within the call. The 0.999 case leaves
        // no tolerance for an almost full bar.
        bar.SetProgress(fill);
        Assert.Equal(capShown, cap.activeSelf);
        Assert.Equal(fill, image.fillAmount);
    }
}
