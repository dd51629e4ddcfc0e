/*
 * Runs a progress bar on a headless host with asks inside, above and below its range, and checks
 * the value it ends on and the share of the range it draws.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>The samples of docs/widgets.md.</summary>
public class WidgetsSamples
{
    [Theory]
    [InlineData(7f, 7f, 0.7f)]
    [InlineData(17f, 10f, 1f)]
    [InlineData(-3f, 0f, 0f)]
    public void A_bar_glides_to_its_value_clamped_into_its_range(float asked, float value, float ratio)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.02f });
        var frame = new SceneObject("Bar");
        var fill = new SceneObject("Fill");
        fill.transform.SetParent(frame.transform, false);
        #region docs:progress-bar
        var bar = frame.AddComponent<SceneProgressBar>();
        (bar.outer, bar.inner) = (frame.transform, fill.transform);
        bar.SetMinMax(0f, 10f);
        bar.AnimateProgress(asked);     // 0.5 s, from what is drawn now; SetProgress jumps
        #endregion
        // 0.6 s is 30 frames of 0.02 s, past the end of the 0.5 s glide; a shorter run would read
        // a ratio still on its way.
        host.Run(0.6f);
        Assert.Equal(value, bar.value);
        Assert.Equal(ratio, bar.data.tweenRatio, 3);
    }
}
