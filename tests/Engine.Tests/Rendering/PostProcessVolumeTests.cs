/*
 * Draws one frame with a camera, a labelled canvas and a post-process volume, then looks for the
 * volume's commands in the frame's UI list. List order is drawing order, so the volume's commands
 * must come first to lie under the label.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.Rendering;

public class PostProcessVolumeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_weight_blends_the_wash_and_vignette_in_under_the_ui(float weight, float shown)
    {
        using var host = new HeadlessHost();
        new SceneObject("camera").AddComponent<Camera>();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var label = new SceneObject("label");
        label.transform.SetParent(canvas.transform, false);
        label.AddComponent<Label>().text = "Next";
        var volume = new SceneObject("volume").AddComponent<PostProcessVolume>();
        volume.weight = weight;
        host.Step();

        // The setter limits the weight to 0 to 1: 2 reads back as 1, while -1 and NaN read back as
        // 0.
        Assert.Equal(shown, volume.weight);
        var ui = host.renderer.lastFrame!.ui;
        var graded = ui.Where(c => c.source == volume).ToList();
        // At weight 0 the volume must add no commands at all, not merely invisible ones.
        if (shown == 0f)
        {
            Assert.Empty(graded);
            return;
        }
        Assert.Equal(2, graded.Count);
        Assert.Same(volume, ui[0].source);
        Assert.Same(volume, ui[1].source);
        // The wash comes first and the vignette second, each with its own alpha scaled by the
        // weight: at 0.5, half of it.
        Assert.Equal(volume.tint.a * shown, graded[0].color.a, 5);
        Assert.Equal(volume.vignetteColor.a * shown, graded[1].color.a, 5);
    }
}
