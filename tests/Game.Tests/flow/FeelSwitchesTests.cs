/*
 * Fires shakes, haptics and time effects through several routes with one category of
 * PlayerSettings switched off, and checks which of them left a trace. FireEverything triggers the
 * effects and collects the traces over 40 frames, and the test compares them with what the switch
 * should allow. The case "none" leaves all three on and proves that each effect would otherwise be
 * seen.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.HapticFeedback;

/// <summary>Each category switch silences every way an effect of its kind can be fired, and only its own kind.</summary>
public sealed class FeelSwitchesTests
{
    // What each category's effects leave behind when they play: impulses, impacts, a slowed or stopped clock.
    static (int impulses, int impacts, bool slowed, Vector3 rattled) FireEverything(HeadlessHost host)
    {
        var source = new SceneObject("source").AddComponent<ImpulseSource>();
        var rattle = new SceneObject("rattle").AddComponent<Vibrator>();
        rattle.shakeX = true;
        new SceneObject("slow").AddComponent<SlowMotion>();
        // Gives the new components a frame before they are used.
        host.Step();
        source.GenerateImpulse();
        ScreenShake.HeavyShake();
        Haptics.Impact(HapticStrength.Heavy);
        new SceneObject("feedback").AddComponent<MainPlayerFeedback>().Taptic();
        TimeScale.FramePause(30);
        // The clock is slowed in three ways, by a frame pause, by slow motion and by a direct
        // tween, so one route that ignores the switch is enough to set slowed.
        SlowMotion.Play();
        TimeScale.Tween(1f, 0.5f);
        rattle.Shake();
        var slowed = false;
        var moved = Vector3.Zero;
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            slowed |= Time.timeScale < 1f;
            // Keeps the largest offset seen, since the object is back at rest once its shake ends.
            if (rattle.transform.localPosition.Length() > moved.Length()) moved = rattle.transform.localPosition;
        }
        return (CameraRig.current.recentImpulses.Count, Haptics.current.recentImpacts.Count, slowed, moved);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("shakes")]
    [InlineData("slow motion")]
    [InlineData("haptics")]
    public void A_category_switched_off_plays_nothing_of_its_kind_from_any_component(string off)
    {
        using var host = new HeadlessHost();
        // Only the heavy source is set, as HeavyShake is the only screen shake fired here.
        new SceneObject("Feedback").AddComponent<ScreenShake>().sourceHeavy = new SceneObject("heavy").AddComponent<ImpulseSource>();
        PlayerSettings.current = PlayerSettings.current with
        {
            cameraShake = off != "shakes",
            slowMotion = off != "slow motion",
            haptics = off != "haptics",
        };

        var (impulses, impacts, slowed, rattled) = FireEverything(host);

        // Two impulses are expected, one from the source itself and one through ScreenShake. The
        // two impacts below likewise come from Haptics directly and from the player's feedback.
        Assert.Equal(off == "shakes" ? 0 : 2, impulses);
        // The Vibrator moves an object and not the camera, yet it obeys the same camera shake
        // switch.
        Assert.Equal(off == "shakes", rattled == Vector3.Zero);
        Assert.Equal(off == "haptics" ? 0 : 2, impacts);
        Assert.Equal(off != "slow motion", slowed);
    }
}
