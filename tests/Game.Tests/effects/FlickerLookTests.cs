/*
 * Checks what two flickers do to their targets: ScaleFlicker enlarges a transform and ModelFlicker
 * toggles an object's active flag. Both are stepped at 0.01 s a frame, so the first step after
 * Blink shows the on look and a run of 0.5 s outlasts the blink.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class FlickerLookTests
{
    [Fact]
    public void A_scale_flicker_takes_the_scale_at_each_blink_as_its_off_look()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var target = new SceneObject("target");
        var flicker = target.AddComponent<ScaleFlicker>();
        flicker.mainRenderer = target.transform;
        host.Step();

        flicker.Blink();
        host.Step();
        Assert.Equal(new Vector3(1.2f), target.transform.localScale);
        host.Run(0.5f);
        Assert.Equal(Vector3.One, target.transform.localScale);

        // Changing the scale between blinks shows that the off look is read again at Blink: the on
        // look becomes 2 × 1.2 = 2.4 and the end is 2, not the earlier 1.
        target.transform.localScale = new Vector3(2);
        flicker.Blink();
        host.Step();
        Assert.Equal(new Vector3(2.4f), target.transform.localScale);
        host.Run(0.5f);
        Assert.Equal(new Vector3(2), target.transform.localScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_model_flicker_inverts_the_active_flag_while_on_and_restores_it(bool activeAtStart)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var model = new SceneObject("model");
        model.SetActive(activeAtStart);
        // The flicker lives on its own object, so switching the model off does not deactivate the
        // flicker too.
        var flicker = new SceneObject("flicker").AddComponent<ModelFlicker>();
        flicker.go = model;
        host.Step();

        flicker.Blink();
        var seen = new List<bool>();
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            seen.Add(model.activeSelf);
        }

        Assert.Equal(!activeAtStart, seen[0]);
        Assert.Equal(activeAtStart, seen[^1]);
        // Counts stretches of equal state, which is changes plus one. Two blinks from an inactive
        // model read on, off, on, off: three changes, four stretches.
        Assert.Equal(4, seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second) + 1);
    }
}
