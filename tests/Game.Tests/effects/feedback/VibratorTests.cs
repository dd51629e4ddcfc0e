/*
 * Drives a Vibrator on a headless host with 5 ms frames and checks when each axis moves, how
 * shakes overlap and how they end. Make builds the host and the component with chosen axes, and
 * Track records the first and last moment each axis is off its rest. The expected times come from
 * a beat of 0.06 s: an axis shakes for four beats, 0.24 s, and the axes start one after another by
 * a beat divided by their number. The caller of Make owns the host and must dispose it.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Shake;
using Stackslide.Engine.Tweening;

public class VibratorTests
{
    /// <summary>
    /// Returns both objects in a tuple, which cannot be declared with using directly; the tests
    /// therefore hand the host to a second variable that disposes it.
    /// </summary>
    static (HeadlessHost host, Vibrator vibrator) Make(bool x, bool y, bool z)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.005f });
        var vibrator = new SceneObject("vibrating").AddComponent<Vibrator>();
        (vibrator.shakeX, vibrator.shakeY, vibrator.shakeZ) = (x, y, z);
        host.Step();
        return (host, vibrator);
    }

    /// <summary>When each axis first leaves its rest and when it is last away from it, from the start of the shake.</summary>
    static (float start, float end)[] Track(HeadlessHost host, Vibrator vibrator, float seconds)
    {
        var first = new float[3];
        var last = new float[3];
        // NaN marks an axis that has not moved yet, because 0 would be a possible start time. An
        // axis that never moves keeps it and fails a range check.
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
                // Offsets under a tenth of a millimetre-sized unit count as rest, so a swing
                // crossing zero leaves no mark in that frame but does not end the record either.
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

        // Long enough for the whole shake: the third axis starts at 0.04 s and ends at 0.28 s, and
        // the end call follows at 0.30 s.
        var axes = Track(host, vibrator, 0.4f);

        for (int axis = 0; axis < 3; axis++)
        {
            // Starts are expected at 0, 0.02 and 0.04 s. The extra 0.011 s leaves room for about
            // two 5 ms frames before the offset is large enough to be seen.
            Assert.InRange(axes[axis].start, axis * 0.02f, axis * 0.02f + 0.011f);
            // The last visible offset comes shortly before the four beats are over, so for the
            // second axis between 0.25 and 0.26 s.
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
        // Checked without a step in between: the position must be right as soon as Cancel returns.
        // The later run shows that no leftover swing moves it again.
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
        Assert.True(vibrator.callbackTween.isNotTweening);
        host.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), vibrator.transform.localPosition);
    }

    /// <summary>Two cubes glide along the same path; one is shaken three times over, each shake starting before the last ends.</summary>
    [Fact]
    public void Three_overlapping_shakes_on_a_moving_object_add_up_and_leave_it_exactly_on_its_path()
    {
        // The twin follows the same tween without shaking, so the distance between the two is the
        // shake offset alone.
        var (host, vibrator) = Make(true, true, true);
        using var _ = host;
        var twin = new SceneObject("twin");
        foreach (var mover in new[] { vibrator.sceneObject, twin })
            Tweens.Move(mover.transform, new Vector3(3.3f, -1.7f, 0.9f), 0.9f).setEase(TweenEase.InOutSine);
        var apart = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            vibrator.Shake();
            // Sixteen frames are 0.08 s while a shake lasts 0.28 s, so shakes begin at 0, 0.08 and
            // 0.16 s and all three overlap for a while.
            for (int f = 0; f < 16; f++)
            {
                host.Step();
                apart.Add(Vector3.Distance(vibrator.transform.position, twin.transform.position));
            }
        }
        Assert.True(apart.Max() > vibrator.shakeAmount * 1.2f, "overlapping shakes add up beyond one shake's reach");
        // Brings the time to 0.74 s. The last shake ended by about 0.44 s but the glide of 0.9 s
        // is still under way, so the equality is tested on a moving object and would reveal any
        // offset left behind.
        host.Run(0.5f);
        Assert.Equal(twin.transform.position, vibrator.transform.position);
        Assert.Equal(0, ShakeOffsets.current.running);
        host.Run(0.6f);
        Assert.Equal(new Vector3(3.3f, -1.7f, 0.9f), vibrator.transform.position);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_and_another_seed_may_swing_the_other_way()
    {
        // Each call uses a fresh host and returns the X and Y offsets of four shakes, 240 numbers,
        // which are compared exactly. The seed is set before the first shake. Four shakes give two
        // seeds several chances to differ.
        float[] Run(int seed)
        {
            var (host, vibrator) = Make(true, true, false);
            using var _ = host;
            vibrator.seed = seed;
            var path = new List<float>();
            for (int i = 0; i < 4; i++)
            {
                vibrator.Shake();
                // Thirty frames are 0.15 s, less than the 0.27 s of a two-axis shake, so the next
                // shake starts into the running one.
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
        // With no axis to start there is also no last axis for an end call to follow.
        var (host, vibrator) = Make(false, false, false);
        using var _ = host;
        vibrator.Shake();
        Assert.True(vibrator.callbackTween.isNotTweening);
        host.Run(0.4f);
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
    }

    public static TheoryData<char> Axes => ['X', 'Y', 'Z'];

    /// <summary>One axis started on its own after a delay: it stays still until then, swings only its own axis for four beats, and its handle runs just as long.</summary>
    [Theory]
    [MemberData(nameof(Axes))]
    public void One_axis_shakes_on_its_own_after_its_delay_for_as_long_as_its_handle_runs(char axis)
    {
        // The axis switches are all off: ShakeX, ShakeY and ShakeZ start their axis when called
        // directly, whatever the switches say.
        var (host, vibrator) = Make(false, false, false);
        using var _ = host;
        // Turns the letter into a vector index: 'X' gives 0, 'Y' 1 and 'Z' 2.
        int a = axis - 'X';
        var tween = axis switch { 'X' => vibrator.ShakeX(0.1f), 'Y' => vibrator.ShakeY(0.1f), _ => vibrator.ShakeZ(0.1f) };
        Assert.Equal(4, tween.loopsLeft);
        var handle = axis switch { 'X' => vibrator.shakeTweenX, 'Y' => vibrator.shakeTweenY, _ => vibrator.shakeTweenZ };
        Assert.True(handle.isTweening);

        float begin = Time.unscaledTime, first = float.NaN, last = float.NaN, handleEnd = float.NaN;
        while (Time.unscaledTime - begin < 0.5f)
        {
            host.Step();
            var p = vibrator.transform.localPosition;
            float t = Time.unscaledTime - begin;
            for (int other = 0; other < 3; other++)
                if (other != a) Assert.Equal(0f, p[other]);
            if (MathF.Abs(p[a]) > 1e-4f)
            {
                if (float.IsNaN(first)) first = t;
                last = t;
            }
            // Keeps the first frame in which the handle has stopped. It is expected at 0.34 s, the
            // delay of 0.1 s plus four beats of 0.06 s.
            if (float.IsNaN(handleEnd) && handle.isNotTweening) handleEnd = t;
        }
        Assert.InRange(first, 0.1f, 0.12f);
        Assert.InRange(last - first, 0.22f, 0.24f);
        Assert.InRange(handleEnd, 0.1f + 0.24f, 0.1f + 0.25f);
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
    }

    [Fact]
    public void The_stagger_counts_a_share_of_a_beat_per_axis_started_and_the_end_call_comes_one_share_after_the_last()
    {
        var (host, vibrator) = Make(true, false, true);
        using var _ = host;
        // Counts the switched-on axes, here X and Z, so one share is 0.06 / 2 = 0.03 s.
        vibrator.UpdateAxisAndIndex();
        Assert.Equal((0, 2), (vibrator.idx, vibrator.axisCount));
        // Reading newDelay has a side effect: it returns the share for the current idx and moves
        // idx on by one, so three reads give three different values.
        Assert.Equal([0f, 0.03f, 0.06f], new[] { vibrator.newDelay, vibrator.newDelay, vibrator.newDelay });
        Assert.Equal(3, vibrator.idx);

        int ends = 0;
        vibrator.shakeEnded += () => ends++;
        vibrator.UpdateAxisAndIndex();
        // Puts the count where it stands after both axes have started. The end call is then due at
        // 4 × 0.06 + 2 × 0.03 = 0.30 s, while the last axis, started at 0.03 s, ends at 0.27 s.
        vibrator.idx = 2;
        vibrator.UpdateCallback();
        Assert.Equal(0.06f * 4 + 0.06f, vibrator.callbackTween.tween!.Value.time, 5);
        // The two runs stop at 0.29 and 0.31 s, on either side of the end call.
        host.Run(0.29f);
        Assert.Equal(0, ends);
        host.Run(0.02f);
        Assert.Equal(1, ends);
    }

    /// <summary>A second shake takes the handles over while the first one's later axes still wait: a cancel keeps those still too.</summary>
    [Fact]
    public void A_cancel_also_holds_back_axes_of_an_earlier_shake_still_waiting_to_start()
    {
        var (host, vibrator) = Make(true, true, true);
        using var _ = host;
        // A long interval keeps the later axes of the first shake waiting when the second one
        // begins after a single 5 ms frame.
        vibrator.shakeInterval = 0.3f;
        vibrator.Shake();
        host.Step();
        vibrator.Shake();
        vibrator.Cancel();
        Assert.True(vibrator.shakeTweenZ.isNotTweening);

        // Outlasts a full shake at this interval, 0.2 + 4 × 0.3 = 1.4 s, so an axis that had
        // escaped the cancel would have started by now.
        host.Run(1.5f);
        Assert.Equal(0, ShakeOffsets.current.running);
        Assert.Equal(Vector3.Zero, vibrator.transform.localPosition);
    }
}
