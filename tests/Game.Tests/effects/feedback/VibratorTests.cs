/*
 * Shakes objects with a Vibrator and checks timing per axis, cancelling, overlap, seeding and the
 * case with no axis. Make picks the axes and steps once, with frames of 0.005 s, fine enough to
 * tell apart axes that start 0.02 s from each other. Track samples the local position after each
 * step and so expects an object resting at the origin.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Platform;
using Stackslide.Engine.Tweening;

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
        // NaN marks an axis that has not moved yet.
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
            // A beat is 0.06 s, so the axes start at 0, 0.02 and 0.04 s, with about two frames of
            // slack.
            Assert.InRange(axes[axis].start, axis * 0.02f, axis * 0.02f + 0.011f);
            // Four beats make 0.24 s, and the last frame seen away from rest falls just short of
            // that. The third axis ends by 0.28 s, well within the 0.4 s tracked.
            Assert.InRange(axes[axis].end, axis * 0.02f + 0.23f, axis * 0.02f + 0.24f);
        }
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
        Assert.True(vibrator.callbackTween.isNotTweening, "the end-of-shake call came after the last axis");
    }

    [Fact]
    public void A_cancel_puts_the_object_back_at_rest_at_once()
    {
        var (host, vibrator) = Make(true, false, true);
        using var _ = host;
        // A rest away from the origin shows that the cancel returns the object to its own place
        // and not to zero.
        vibrator.transform.localPosition = new Vector3(1, 2, 3);
        vibrator.Shake();
        host.Run(0.1f);
        Assert.NotEqual(new Vector3(1, 2, 3), vibrator.transform.localPosition);

        vibrator.Cancel();
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
        Assert.True(vibrator.callbackTween.isNotTweening);
        // Runs past the point where the shake would have ended, to catch anything left over that
        // still moves the object.
        host.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
    }

    /// <summary>Two cubes glide along the same path; one is shaken three times over, each shake starting before the last ends.</summary>
    [Fact]
    public void Three_overlapping_shakes_on_a_moving_object_add_up_and_leave_it_exactly_on_its_path()
    {
        var (host, vibrator) = Make(true, true, true);
        using var _ = host;
        var twin = new SceneObject("twin");
        // Both get the same glide, so the distance between them is the shake alone.
        foreach (var mover in new[] { vibrator.sceneObject, twin })
            Tweens.Move(mover.transform, new Vector3(3.3f, -1.7f, 0.9f), 0.9f).setEase(TweenEase.InOutSine);
        var apart = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            vibrator.Shake();
            // 16 frames are 0.08 s, while a shake on three axes lasts 0.28 s, so all three
            // overlap.
            for (int f = 0; f < 16; f++)
            {
                host.Step();
                apart.Add(Vector3.Distance(vibrator.transform.position, twin.transform.position));
            }
        }
        Assert.True(apart.Max() > vibrator.shakeAmount * 1.2f, "overlapping shakes add up beyond one shake's reach");
        host.Run(0.5f);
        // At 0.74 s the 0.9 s glide is still under way, so the offsets must have come off a moving
        // object without leaving even a rounding error.
        Assert.Equal(twin.transform.position, vibrator.transform.position);
        Assert.Equal(0, ShakeOffsets.current.running);
        // Takes the run past the end of the glide, where the position must equal the target
        // itself.
        host.Run(0.6f);
        Assert.Equal(new Vector3(3.3f, -1.7f, 0.9f), vibrator.transform.position);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_and_another_seed_may_swing_the_other_way()
    {
        float[] Run(int seed)
        {
            var (host, vibrator) = Make(true, true, false);
            using var _ = host;
            // Set on a fresh vibrator before its first shake, so both runs with 7 draw the same
            // sequence from the start.
            vibrator.seed = seed;
            var path = new List<float>();
            // Several shakes per run give two seeds more chances to part ways than a single one
            // would.
            for (int i = 0; i < 4; i++)
            {
                vibrator.Shake();
                for (int f = 0; f < 30; f++)
                {
                    host.Step();
                    path.Add(vibrator.transform.localPosition.X);
                    path.Add(vibrator.transform.localPosition.Y);
                }
            }
            return [.. path];
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void With_no_axis_nothing_moves_and_no_end_call_is_scheduled()
    {
        var (host, vibrator) = Make(false, false, false);
        using var _ = host;
        vibrator.Shake();
        // Checked straight after Shake, before any step, so a call that was scheduled and soon
        // finished would not slip through.
        Assert.True(vibrator.callbackTween.isNotTweening);
        host.Run(0.4f);
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
    }
}
