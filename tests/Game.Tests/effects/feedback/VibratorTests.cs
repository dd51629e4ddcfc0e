using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class VibratorTests
{
    static (HeadlessHost host, Vibrator vibrator) Make(bool x, bool y, bool z)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.005f });
        var vibrator = new SceneObject("vibrating").AddComponent<Vibrator>();
        (vibrator._x, vibrator._y, vibrator._z) = (x, y, z);
        host.Step();
        return (host, vibrator);
    }

    /// <summary>When each axis first leaves its rest and when it is last away from it, from the start of the shake.</summary>
    static (float start, float end)[] Track(HeadlessHost host, Vibrator vibrator, float seconds)
    {
        var first = new float[3];
        var last = new float[3];
        Array.Fill(first, float.NaN);
        var begin = Time.unscaledTime;
        vibrator.Shake();
        while (Time.unscaledTime - begin < seconds)
        {
            host.Step();
            var p = vibrator.transform.localPosition;
            float t = Time.unscaledTime - begin;
            for (int axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(p[axis]) < 1e-4f) continue;
                if (float.IsNaN(first[axis])) first[axis] = t;
                last[axis] = t;
            }
        }
        return [.. first.Zip(last)];
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void Three_axes_start_a_third_of_a_beat_apart_and_each_shakes_four_beats_on_real_time(float timeScale)
    {
        var (host, vibrator) = Make(true, true, true);
        using var _ = host;
        Time.timeScale = timeScale;

        var axes = Track(host, vibrator, 0.4f);

        for (int axis = 0; axis < 3; axis++)
        {
            Assert.InRange(axes[axis].start, axis * 0.02f, axis * 0.02f + 0.011f);
            Assert.InRange(axes[axis].end, axis * 0.02f + 0.23f, axis * 0.02f + 0.24f);
        }
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
        Assert.True(vibrator.callbackTween.isNotTweening, "the end-of-shake call came after the last axis");
    }

    [Fact]
    public void A_new_shake_or_a_cancel_puts_the_object_back_at_rest_at_once()
    {
        var (host, vibrator) = Make(true, false, true);
        using var _ = host;
        vibrator.transform.localPosition = new Vector3(1, 2, 3);
        vibrator.Shake();
        host.Run(0.1f);
        Assert.NotEqual(new Vector3(1, 2, 3), vibrator.transform.localPosition);

        vibrator.Shake();
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
        host.Run(0.1f);
        vibrator.Cancel();
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
        Assert.True(vibrator.callbackTween.isNotTweening);
        host.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
        vibrator.Cancel();
    }

    [Fact]
    public void With_no_axis_nothing_moves_and_no_end_call_is_scheduled()
    {
        var (host, vibrator) = Make(false, false, false);
        using var _ = host;
        vibrator.Shake();
        Assert.True(vibrator.callbackTween.isNotTweening);
        host.Run(0.4f);
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
    }
}
