/*
 * Tests the timing of the Flicker base class through ProbeFlicker, which records look changes
 * instead of drawing anything. Make returns a started flicker, its host and a list that the
 * callback fills with completion times. A test notes the unscaled start time, calls Blink or
 * Reset, runs the host, and compares both lists through AssertTimes. Unscaled time is used
 * throughout, so slowed game time shows up as longer gaps in the records.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Backends.Headless;

public class FlickerTests
{
    /// <summary>Records when the look changes and when a blink completes, in unscaled seconds.</summary>
    sealed class ProbeFlicker : Flicker
    {
        public readonly List<(float at, bool on)> looks = [];
        public int stores;

        public override void StoreState() => stores++;

        /// <summary>
        /// stateOn is saved with the time because the base class changes it before the next call,
        /// and the order of on and off is part of what is checked.
        /// </summary>
        public override void UpdateState() => looks.Add((Time.unscaledTime, stateOn));
    }

    /// <summary>
    /// Settings and callback are in place before the first step. The caller owns the host and must
    /// dispose it.
    /// </summary>
    static (HeadlessHost host, ProbeFlicker flicker, List<float> completions) Make(float duration, int times,
        bool resetWhenStart = false, bool ignoreTimeScale = false)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var flicker = new SceneObject("flicker").AddComponent<ProbeFlicker>();
        flicker.duration = duration;
        flicker.times = times;
        flicker.resetWhenStart = resetWhenStart;
        flicker.ignoreTimeScale = ignoreTimeScale;
        var completions = new List<float>();
        flicker.callback = () => completions.Add(Time.unscaledTime);
        host.Step();
        return (host, flicker, completions);
    }

    /// <summary>
    /// A blink of n times flips 2n times, the last flip and the completion coming at (2n - 1) ×
    /// duration / time scale. "three slow" gives 6 flips ending at 5 × 0.2 = 1.0 s; "half speed"
    /// gives 3 × 0.1 / 0.5 = 0.6 s.
    /// </summary>
    public static TheoryData<string, float, int, float, float[], float> Timelines => new()
    {
        // name, duration, times, time scale, flip times (on, off, on, …), completion time
        { "defaults", 0.1f, 2, 1, [0, 0.1f, 0.2f, 0.3f], 0.3f },
        { "once", 0.1f, 1, 1, [0, 0.1f], 0.1f },
        { "three slow", 0.2f, 3, 1, [0, 0.2f, 0.4f, 0.6f, 0.8f, 1.0f], 1.0f },
        { "half speed", 0.1f, 2, 0.5f, [0, 0.2f, 0.4f, 0.6f], 0.6f },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void A_blink_flips_at_once_then_every_duration_and_ends_off(string _, float duration, int times,
        float timeScale, float[] flips, float completion)
    {
        var (host, flicker, completions) = Make(duration, times);
        using var __ = host;
        Time.timeScale = timeScale;
        var start = Time.unscaledTime;

        flicker.Blink();
        // The extra half second would reveal a surplus flip or a second completion.
        host.Run(completion + 0.5f);

        AssertTimes(flips, flicker.looks.Select(l => l.at - start));
        Assert.Equal(flips.Select((_, i) => i % 2 == 0), flicker.looks.Select(l => l.on));
        AssertTimes([completion], completions.Select(c => c - start));
    }

    [Fact]
    public void Ignoring_the_time_scale_keeps_the_flips_on_real_time_but_not_the_completion()
    {
        var (host, flicker, completions) = Make(0.1f, 2, ignoreTimeScale: true);
        using var _ = host;
        Time.timeScale = 0.5f;
        var start = Time.unscaledTime;

        flicker.Blink();
        host.Run(1);

        AssertTimes([0, 0.1f, 0.2f, 0.3f], flicker.looks.Select(l => l.at - start));
        // The flips end at 0.3 s of real time, but the completion waits for 0.3 s of game time,
        // which at half speed is 0.3 / 0.5 = 0.6 s. The callback therefore comes well after the
        // last flip.
        AssertTimes([0.6f], completions.Select(c => c - start));
    }

    [Fact]
    public void A_blink_while_blinking_is_ignored_unless_reset_when_start()
    {
        var (host, flicker, completions) = Make(0.1f, 2);
        using var _ = host;
        var start = Time.unscaledTime;
        flicker.Blink();
        // 0.15 s lies between the flips at 0.1 and 0.2, so the second Blink arrives in the middle
        // of a running one.
        host.Run(0.15f);
        flicker.Blink();
        host.Run(1);
        AssertTimes([0, 0.1f, 0.2f, 0.3f], flicker.looks.Select(l => l.at - start));
        AssertTimes([0.3f], completions.Select(c => c - start));
        // stores counts from the component's creation, so a call made during Make's step is part
        // of the 2.
        Assert.Equal(2, flicker.stores);
    }

    [Fact]
    public void A_blink_with_reset_when_start_restarts_from_the_off_look()
    {
        var (host, flicker, completions) = Make(0.1f, 2, resetWhenStart: true);
        using var _ = host;
        var start = Time.unscaledTime;
        flicker.Blink();
        host.Run(0.15f);
        // Taken from the clock rather than written as 0.15, so frame rounding does not shift the
        // expected times that build on it.
        var restart = Time.unscaledTime - start;

        flicker.Blink();
        host.Run(1);

        // Each blink first resets (off look, callback), then runs a whole blink from the off look.
        AssertTimes([0, 0, 0.1f, restart, restart, restart + 0.1f, restart + 0.2f, restart + 0.3f],
            flicker.looks.Select(l => l.at - start));
        Assert.Equal([false, true, false, false, true, false, true, false], flicker.looks.Select(l => l.on));
        // The first two completions come from the resets that open the two blinks. The first
        // blink's own completion, due at 0.3 s, never arrives, because the restart drops it.
        AssertTimes([0, restart, restart + 0.3f], completions.Select(c => c - start));
    }

    [Fact]
    public void Reset_while_idle_applies_the_off_look_and_calls_back()
    {
        var (host, flicker, completions) = Make(0.1f, 2);
        using var _ = host;
        // No step follows, so the off look and the callback must happen inside the call itself.
        flicker.Reset();
        Assert.Equal([false], flicker.looks.Select(l => l.on));
        Assert.Single(completions);
    }

    [Fact]
    public void Zero_times_flips_without_end_and_completes_at_once()
    {
        var (host, flicker, completions) = Make(0.1f, 0);
        using var _ = host;
        flicker.Blink();
        host.Step();
        Assert.Single(completions);
        host.Run(2);
        // Two seconds at 0.1 s a flip gives about 20 looks; asking for more than 15 leaves room
        // for frame rounding.
        Assert.True(flicker.looks.Count > 15);
        Assert.True(flicker.flickerTween.isTweening);
        // With zero times the tween has no end of its own, so Reset has to stop it, leaving the
        // off look as the last one.
        flicker.Reset();
        host.Run(1);
        Assert.False(flicker.looks[^1].on);
        Assert.False(flicker.flickerTween.isTweening);
    }

    static void AssertTimes(IEnumerable<float> expected, IEnumerable<float> actual)
    {
        var e = expected.ToArray();
        var a = actual.ToArray();
        // Lengths are compared first, so a missing or extra entry fails with both lists printed
        // and the loop below cannot run past the shorter one.
        Assert.True(e.Length == a.Length, $"expected [{string.Join(", ", e)}], got [{string.Join(", ", a)}]");
        // The tolerance of 0.015 s is one and a half frames at Make's 0.01 s, enough for a flip
        // that lands on the neighbouring frame.
        for (var i = 0; i < e.Length; i++)
            Assert.True(MathF.Abs(e[i] - a[i]) < 0.015f, $"entry {i}: expected {e[i]}, got {a[i]} in [{string.Join(", ", a)}]");
    }

    [Fact]
    public void With_flashes_switched_off_a_blink_never_changes_the_look_but_completes_on_time()
    {
        var (host, flicker, completions) = Make(0.1f, 2);
        using var _ = host;
        PlayerSettings.current = PlayerSettings.current with { flashes = false };
        var start = Time.unscaledTime;

        flicker.Blink();
        // A blink counts as running even when nothing is shown, so this second call is ignored and
        // a single completion arrives, at 3 × 0.1 = 0.3 s.
        flicker.Blink();
        host.Run(0.8f);

        Assert.Empty(flicker.looks);
        AssertTimes([0.3f], completions.Select(c => c - start));
    }
}
