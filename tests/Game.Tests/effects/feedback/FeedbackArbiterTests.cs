/*
 * Checks how feedback requests compete for a lane. A request holds its category's lane for a time,
 * and a later one in that category is ranked against it by strength, while other categories are
 * unaffected. The first test feeds bare requests and compares verdicts; the second goes through
 * Shake and Rumble and looks at what reached the camera and the haptics.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.HapticFeedback;

public sealed class FeedbackArbiterTests
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.01f });

    /// <summary>Requests one after another, each as (category, strength, seconds to wait before it), and what each became.</summary>
    public static TheoryData<string, (FeedbackCategory, float, float)[], Arbitration[]> Orders => new()
    {
        { "a stronger shake replaces", [(FeedbackCategory.CameraShake, 0.5f, 0), (FeedbackCategory.CameraShake, 1f, 0.05f)], [Arbitration.Played, Arbitration.Replaced] },
        { "a weaker shake blends in", [(FeedbackCategory.CameraShake, 1f, 0), (FeedbackCategory.CameraShake, 0.5f, 0.05f)], [Arbitration.Played, Arbitration.Blended] },
        { "an equal rumble replays", [(FeedbackCategory.Rumble, 2f, 0), (FeedbackCategory.Rumble, 2f, 0)], [Arbitration.Played, Arbitration.Replaced] },
        { "a weaker rumble is dropped, then plays once the lane is free",
            [(FeedbackCategory.Rumble, 3f, 0), (FeedbackCategory.Rumble, 1f, 0.05f), (FeedbackCategory.Rumble, 1f, 0.2f)],
            [Arbitration.Played, Arbitration.Dropped, Arbitration.Played] },
        { "a shallower slow motion under a deeper one is dropped",
            [(FeedbackCategory.TimeScale, 0.9f, 0), (FeedbackCategory.TimeScale, 0.5f, 0.1f), (FeedbackCategory.TimeScale, 0.95f, 0.03f)],
            [Arbitration.Played, Arbitration.Dropped, Arbitration.Replaced] },
        { "lanes are apart", [(FeedbackCategory.CameraShake, 1f, 0), (FeedbackCategory.Rumble, 0.1f, 0), (FeedbackCategory.TimeScale, 0.1f, 0)],
            [Arbitration.Played, Arbitration.Played, Arbitration.Played] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Requests_are_ranked_by_strength_within_their_category(string _, (FeedbackCategory, float, float)[] requests, Arbitration[] expected)
    {
        using var host = Host();
        var verdicts = new List<Arbitration>();
        foreach (var (category, strength, wait) in requests)
        {
            host.Run(wait);
            // Each request asks for 0.15 s. The weaker rumble is dropped at 0.05 s but plays at
            // 0.25 s, when the lane is free; the slow motion of 0.95 arrives at 0.13 s, while the
            // first still holds, and so replaces it.
            verdicts.Add(FeedbackArbiter.Request(category, strength, 0.15f));
        }
        Assert.Equal(expected, verdicts);
    }

    [Fact]
    public void A_light_shake_under_a_heavy_one_swings_at_half_its_force_and_a_switched_off_kind_plays_nothing()
    {
        using var host = Host();
        var heavy = new SceneObject("heavy").AddComponent<ImpulseSource>();
        var light = new SceneObject("light").AddComponent<ImpulseSource>();
        (heavy.amplitude, light.amplitude) = (2f, 0.4f);
        // The heavy shake has to go first: in the other order it would replace the light one and
        // nothing would be blended.
        FeedbackArbiter.Shake(heavy);
        FeedbackArbiter.Shake(light);
        Assert.Equal([2f, 0.4f * FeedbackArbiter.BlendShare], CameraRig.current.recentImpulses.Select(i => i.amplitude));

        PlayerSettings.current = PlayerSettings.current with { cameraShake = false, haptics = false };
        Assert.Equal(Arbitration.Off, FeedbackArbiter.Shake(heavy));
        Assert.Equal(Arbitration.Off, FeedbackArbiter.Rumble(HapticStrength.Heavy));
        // Still the two shakes from before the switch, so the refused request added no impulse.
        Assert.Equal(2, CameraRig.current.recentImpulses.Count);
        Assert.Empty(Haptics.current.recentImpacts);
    }
}
