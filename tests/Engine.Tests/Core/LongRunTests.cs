using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Core;

/// <summary>After days of play the clocks still move by every frame, and every wait on them still ends.</summary>
public class LongRunTests
{
    // 2^19 s, six days: where a float clock summed frame by frame stops moving at 60 frames a second.
    const double SixDays = 524288;

    static HeadlessHost HostAt(double seconds)
    {
        var host = new HeadlessHost();
        Time.SetClocks(seconds);
        return host;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(SixDays)]
    public void A_second_of_frames_moves_every_clock_by_a_second(double start)
    {
        using var host = HostAt(start);
        float unscaled = Time.unscaledTime, scaled = Time.time;
        host.Step(60);

        Assert.Equal(1.0, Time.unscaledTimeAsDouble - start, 1e-6);
        Assert.Equal(1.0, Time.timeAsDouble - start, 1e-6);
        // The float clocks are the double ones rounded: as exact as a float can be there.
        Assert.Equal((float)(start + 1), Time.unscaledTime);
        Assert.Equal(1f, Time.unscaledTime - unscaled, 1f / 16);
        Assert.Equal(1f, Time.time - scaled, 1f / 16);
    }

    [Fact]
    public void Many_frames_add_up_without_drift()
    {
        using var host = new HeadlessHost();
        const int frames = 100_000;
        host.Step(frames);

        double passed = frames * (double)host.frameDelta;
        Assert.Equal(passed, Time.unscaledTimeAsDouble, 1e-6);
        Assert.Equal((float)passed, Time.unscaledTime);
    }

    [Fact]
    public void Waits_started_after_six_days_end_on_time()
    {
        using var host = HostAt(SixDays);
        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        var crash = AudioSynth.Crash();
        source.PlayOneShot(crash);
        bool called = false;
        Tweens.DelayedCall(null, 0.5f, () => called = true);
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        host.Step();
        trail.transform.position = new Vector3(1, 0, 0);
        host.Step();
        Assert.True(trail.positionCount > 0);

        host.Run(Math.Max(crash.length, trail.time) + 0.6f);

        Assert.False(source.isPlaying);
        Assert.True(called);
        // The trail keeps its head point while the object stays put; the older ones have aged out.
        Assert.True(trail.positionCount <= 1, $"{trail.positionCount} trail points left");
    }
}
