/*
 * Checks radius tweens on procedural images: one that fits the drawn shape runs to its goal, and
 * one meant for another shape gives null, which is why the sample calls it with "?.".
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

/// <summary>The samples of docs/images.md.</summary>
public class ImagesSamples
{
    [Fact]
    public void A_circle_shrinks_only_once_it_no_longer_fits_its_rectangle()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.02f });
        #region docs:badge
        var badge = new SceneObject("Badge").AddComponent<BasicProceduralImage>();
        badge.drawShape = DrawShape.Circle;
        badge.circleFitRadius = false;      // on (the default) the circle fills its rectangle, whatever its radius
        TweenExtImage.TweenRadius(badge, new Vector2(50f, 20f)).setEase(TweenEase.OutBack);
        #endregion
        // The tween starts at 50 and lands on 20 within these 0.6 s; OutBack overshoots on the
        // way, so the radius is read only after the end.
        host.Run(0.6f);
        Assert.Equal(20f, badge.circleRadius, 3);
    }

    [Fact]
    public void A_tween_for_another_shape_starts_nothing()
    {
        using var host = new HeadlessHost();
        var badge = new SceneObject("Badge").AddComponent<ProceduralImage>();
        #region docs:shape-bound
        badge.drawShape = DrawShape.Circle;
        var rounding = TweenExtImage.TweenCornerRadius(badge, 30f);    // a circle has no corners: null
        rounding?.setTime(0.6f);
        #endregion
        Assert.Null(rounding);
    }
}
