/*
 * Plays text reveals frame by frame and checks each text they pass through. Make sets up a host
 * with a chosen frame length and a label, and Watch starts a reveal, collects the distinct texts
 * and checks that it finished exactly once. The tests then judge that list: numbers for a
 * count-up, beginnings of the line for a typewriter.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using Stackslide.Engine.Tweening;

public sealed class TextRevealTests
{
    /// <summary>
    /// The caller owns the host and must dispose of it.
    /// </summary>
    static (HeadlessHost host, TextReveal reveal) Make(float frame)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = frame });
        var label = new SceneObject("label").AddComponent<Label>();
        var reveal = label.sceneObject.AddComponent<TextReveal>();
        reveal.label = label;
        host.Step();
        return (host, reveal);
    }

    /// <summary>
    /// The handler is added before the reveal starts, so that one ending at once is counted too.
    /// Time is measured unscaled, because the count-up test slows the game clock.
    /// </summary>
    static List<string> Watch(HeadlessHost host, TextReveal reveal, Action start, float seconds)
    {
        int ends = 0;
        reveal.finished += () => ends++;
        start();
        var shown = new List<string> { reveal.label.text };
        for (float t = 0; t < seconds; t += Time.unscaledDeltaTime)
        {
            host.Step();
            if (shown[^1] != reveal.label.text) shown.Add(reveal.label.text);
        }
        Assert.Equal(1, ends);
        return shown;
    }

    /// <summary>
    /// The two extremes catch overflow, in the negative direction as well; 0 gives a list of just
    /// one number.
    /// </summary>
    [Theory]
    [InlineData(1200, 1f / 60)]
    [InlineData(1200, 0.1f)]
    [InlineData(7, 1f / 60)]
    [InlineData(-250, 1f / 60)]
    [InlineData(0, 1f / 60)]
    [InlineData(int.MinValue, 1f / 60)]
    [InlineData(int.MaxValue, 0.1f)]
    public void A_count_up_climbs_and_ends_exactly_at_its_value_in_short_or_long_frames(int value, float frame)
    {
        var (host, reveal) = Make(frame);
        using var _ = host;
        // At a tenth of the speed only 0.15 s of game time pass in the 1.5 s watched, so a
        // one-second reveal can finish only if it runs on unscaled time.
        Time.timeScale = 0.1f;
        var shown = Watch(host, reveal, () => reveal.CountUp("SCORE ", value, 1f), 1.5f);
        var numbers = shown.Select(s => int.Parse(s["SCORE ".Length..])).ToList();
        Assert.Equal(0, numbers[0]);
        Assert.Equal(value, numbers[^1]);
        Assert.Equal(value >= 0 ? numbers.Order() : numbers.OrderDescending(), numbers);
        // The product is taken as a long because int.MaxValue × 60 overflows an int. Division cuts
        // toward zero: for 7, step 8 gives 56 / 60 = 0 and step 9 gives 63 / 60 = 1.
        Assert.All(numbers, n => Assert.Contains(n, Enumerable.Range(0, 61).Select(i => (int)((long)value * i / 60)))); // one of sixty even steps
    }

    [Fact]
    public void A_typewriter_shows_ever_longer_beginnings_of_its_line_and_finish_shows_it_whole()
    {
        var (host, reveal) = Make(1f / 60);
        using var _ = host;
        reveal.ease = TweenEase.Linear;
        var shown = Watch(host, reveal, () => reveal.Typewrite("Level 7 complete", 20), 1f);
        // The line has 16 characters, and the empty start makes 17 texts. At 20 characters a
        // second each one lasts three frames, so none is skipped, and the whole takes 0.8 s of the
        // second watched.
        Assert.Equal(17, shown.Count);
        Assert.All(shown, s => Assert.StartsWith(s, "Level 7 complete"));

        reveal.Typewrite("Try again", 5);
        host.Run(0.5f);
        // Half a second at 5 characters a second is 2.5, so two whole characters are out.
        Assert.Equal("Tr", reveal.label.text[..2]);
        reveal.Finish();
        Assert.Equal("Try again", reveal.label.text);
        Assert.False(reveal.isRevealing);
    }
}
