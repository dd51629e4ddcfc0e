/*
 * Checks when a player's feedbacks fire, how strongly, and what holds them back. Make attaches
 * call feedbacks that log frame, name and strength, so each test plays, runs the host and reads
 * the log. Frames last 0.01 s, which lets delays be counted in frames. The chances come from the
 * player's seed, and the last test also holds repeated playing to zero allocations.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public sealed class FeedbackPlayerTests
{
    /// <summary>
    /// The seed is set before any feedback is added or played, so the rolls depend on it from the
    /// first play. The log keeps the order of firing, and the caller disposes the host.
    /// </summary>
    static (HeadlessHost host, FeedbackPlayer player, List<(int frame, string what, float strength)> log) Make(int seed, params (string name, Func<Feedback, Feedback> setUp)[] feedbacks)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var player = new SceneObject("player").AddComponent<FeedbackPlayer>();
        player.seed = seed;
        var log = new List<(int, string, float)>();
        foreach (var (name, setUp) in feedbacks)
            player.Add(setUp(new CallFeedback(strength => log.Add((Time.frameCount, name, strength)))));
        host.Step();
        return (host, player, log);
    }

    static string[] PlayMany(int seed)
    {
        var (host, player, log) = Make(seed, ("sure", f => f), ("half", f => f.Chance(0.5f)), ("rare", f => f.Chance(0.1f)));
        using var _ = host;
        for (int i = 0; i < 200; i++) player.Play();
        return [.. log.Select(l => l.what)];
    }

    [Fact]
    public void Chances_roll_from_the_seed_so_a_replay_plays_the_same_and_come_out_near_their_share()
    {
        var first = PlayMany(5);
        Assert.Equal(first, PlayMany(5));
        Assert.NotEqual(first, PlayMany(6));
        Assert.Equal(200, first.Count(w => w == "sure"));
        // Of 200 plays about 100 are due at one half and 20 at one tenth; the wide bounds leave
        // room for the luck of a seed.
        Assert.InRange(first.Count(w => w == "half"), 75, 125);
        Assert.InRange(first.Count(w => w == "rare"), 5, 40);
    }

    [Fact]
    public void Delays_and_cooldowns_count_real_time_intensities_multiply_and_stop_drops_what_is_still_waiting()
    {
        var (host, player, log) = Make(1, ("now", f => f.Intensity(0.5f)), ("later", f => f.Delayed(0.1f)), ("rested", f => f.Cooldown(0.25f)));
        using var _ = host;
        // With game time stopped, the delay can only run out if it counts real time.
        Time.timeScale = 0f;
        int start = Time.frameCount;
        player.Play(2f);
        host.Run(0.2f);
        // The play's 2 times the feedback's own 0.5 gives 1. The delayed one comes last, 0.1 s or
        // ten frames on, with one frame of slack for rounding.
        Assert.Equal([("now", 1f), ("rested", 2f), ("later", 2f)], log.Select(l => (l.what, l.strength)));
        Assert.InRange(log[2].frame - start, 10, 11);

        log.Clear();
        // Only 0.2 s of the 0.25 s cool-down has passed, so "rested" stays silent, and Stop then
        // discards the waiting "later".
        player.Play();
        player.Stop();
        host.Run(0.2f);
        Assert.Equal(["now"], log.Select(l => l.what));
        host.Run(0.1f);
        // Half a second after its first firing "rested" is free again, while "later" has only just
        // begun to wait and is not in the log yet.
        player.Play();
        Assert.Equal(["now", "now", "rested"], log.Select(l => l.what));
    }

    /// <summary>
    /// A second play 0.05 s on is heard at frame 15, unless a cool-down of 0.25 s refuses it; one
    /// of 0.04 s has already run out.
    /// </summary>
    public static TheoryData<float, float, (int frame, float strength)[]> PlaysInsideTheDelay => new()
    {
        // cool-down, seconds between the two plays, (frames after the first play, strength) heard
        { 0f, 0.05f, [(10, 1f), (15, 0.5f)] },
        { 0f, 0f, [(10, 1f), (10, 0.5f)] },
        { 0.25f, 0.05f, [(10, 1f)] },
        { 0.04f, 0.05f, [(10, 1f), (15, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(PlaysInsideTheDelay))]
    public void Each_play_plays_its_own_delayed_feedback_at_its_own_intensity_unless_the_cooldown_holds_it(
        float cooldown, float gap, (int frame, float strength)[] heard)
    {
        var (host, player, log) = Make(1, ("later", f => f.Delayed(0.1f).Cooldown(cooldown)));
        using var _ = host;
        int start = Time.frameCount;
        player.Play(1f);
        host.Run(gap);
        player.Play(0.5f);
        host.Run(0.3f);

        Assert.Equal(heard, log.Select(l => (l.frame - start, l.strength)));
    }

    [Fact]
    public void Stop_drops_every_waiting_play_and_playing_allocates_nothing_once_warm()
    {
        var (host, player, log) = Make(1, ("later", f => f.Delayed(0.05f)), ("now", f => f));
        using var _ = host;
        for (int i = 0; i < 3; i++) player.Play();
        player.Stop();
        host.Run(0.2f);
        Assert.Equal(["now", "now", "now"], log.Select(l => l.what));

        // Room made ahead, so growth of the test's own list is not counted as the player's
        // allocation. One pass logs 10 × 4 × 2 = 80 entries.
        log.Capacity = 1000;
        long allocated = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                for (int p = 0; p < 4; p++) player.Play();
                // Six frames are 0.06 s, just past the 0.05 s delay, so each round's waiting plays
                // fire before the next four are queued.
                host.Step(6);
            }
        });
        Assert.Equal(0, allocated);
    }
}
