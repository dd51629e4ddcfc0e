/*
 * Measures how far and how long the three screen shakes turn the main camera, and what switches
 * them off. Make builds a headless scene with a camera, one virtual camera and a ScreenShake, and
 * Measure fires one shake and follows the camera for 150 frames. The tests share
 * ScreenShake.instance, Time and PlayerSettings.current as global state, so a host has to be made
 * before a shake is fired.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class ScreenShakeTests
{
    /// <summary>A main camera driven by one still virtual camera, and the level's three shakes.</summary>
    static HeadlessHost Make()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("vcam").AddComponent<VirtualCamera>();
        FeedbackPrefab.AddScreenShake(new SceneObject("Feedback"));
        host.Step();
        return host;
    }

    /// <summary>The largest turn of the camera from its rest, in degrees, and when it was back at rest for good.</summary>
    static (float peak, float settled) Measure(HeadlessHost host, Action shake)
    {
        var camera = Camera.main!;
        var rest = camera.transform.rotation;
        var begin = Time.unscaledTime;
        shake();
        float peak = 0, settled = 0;
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            // The angle between two rotations is twice the arc cosine of their dot product. Abs
            // treats q and -q as the same turn, and Min keeps a dot rounded just above 1 from
            // giving NaN, which would stick in the peak.
            float away = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(camera.transform.rotation, rest)))) * 180 / MathF.PI;
            peak = MathF.Max(peak, away);
            // Overwritten on each frame still away from rest, so a swing passing through rest does
            // not end the measurement early.
            if (away > 1e-3f) settled = Time.unscaledTime - begin;
        }
        // An exact return to rest also lets one host serve several measurements in a row.
        Assert.Equal(rest, camera.transform.rotation);
        return (peak, settled);
    }

    [Fact]
    public void Light_medium_and_heavy_shake_the_camera_ever_more_and_ever_longer_and_then_it_rests()
    {
        using var host = Make();
        var light = Measure(host, ScreenShake.LightShake);
        var medium = Measure(host, ScreenShake.MediumShake);
        var heavy = Measure(host, ScreenShake.HeavyShake);

        Assert.True(light.peak > 0.1f);
        Assert.True(light.peak < medium.peak && medium.peak < heavy.peak, $"{light.peak} < {medium.peak} < {heavy.peak}");
        Assert.True(light.settled < medium.settled && medium.settled < heavy.settled);
    }

    [Fact]
    public void A_shake_runs_through_a_frozen_game()
    {
        using var host = Make();
        // Measure counts in unscaled time, which goes on at scale 0.
        Time.timeScale = 0;
        Assert.True(Measure(host, ScreenShake.MediumShake).peak > 0.3f);
    }

    [Fact]
    public void Switched_off_in_the_settings_or_without_an_instance_a_shake_does_nothing()
    {
        using var host = Make();
        PlayerSettings.current = PlayerSettings.current with { cameraShake = false };
        Assert.Equal(0, Measure(host, ScreenShake.HeavyShake).peak);

        PlayerSettings.current = PlayerSettings.current with { cameraShake = true };
        Objects.Destroy(ScreenShake.instance!);
        host.Step();
        Assert.Null(ScreenShake.instance);
        Assert.Equal(0, Measure(host, ScreenShake.HeavyShake).peak);
    }

    [Fact]
    public void The_newest_screen_shake_takes_the_slot_and_the_earlier_one_is_removed()
    {
        using var host = Make();
        var first = ScreenShake.instance!;
        var second = new SceneObject("second").AddComponent<ScreenShake>();
        // After this step only the earlier component is gone; the object carrying it stays.
        host.Step();
        Assert.Same(second, ScreenShake.instance);
        Assert.True(first.isDestroyed);
        Assert.False(first.sceneObject.isDestroyed);
    }
}
