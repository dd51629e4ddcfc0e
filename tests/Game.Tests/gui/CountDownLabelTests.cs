/*
 * Checks a label that counts through a list of strings, one a second, and sends a CountDownEnd
 * event when it reaches the last. NewLabel builds the label and Ends records the events, and Ends
 * must be called before the count starts, because a list of one string ends inside StartCountDown
 * itself. Time moves only with Step and Run, in frames whose length the timing tests set.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

public class CountDownLabelTests
{
    static CountDownLabel NewLabel(params string[] strings)
    {
        var go = new SceneObject("Count");
        var label = go.AddComponent<CountDownLabel>();
        label.label = go.AddComponent<Label>();
        label.stringList = strings;
        return label;
    }

    static List<string> Ends(SceneObject owner)
    {
        var ends = new List<string>();
        // Keeps the event's data, which is the uid of the label that finished; the cast fails on
        // data of another type.
        Tweens.AddListener((int)GameEvent.CountDownEnd, owner, e => ends.Add((string)e.data!));
        return ends;
    }

    [Fact]
    public void Each_string_shows_a_second_after_the_last_the_end_goes_out_once_with_the_last_and_the_label_clears_a_second_later()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var count = NewLabel("3", "2", "1", "Go!");
        count.uid = "race";
        var ends = Ends(count.sceneObject);
        count.StartCountDown();
        var shown = new List<(float, string)>();
        string last = count.label.text;
        shown.Add((0f, last));
        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step();
            // Only changes are recorded, with their time, so the list shows both the order and the
            // second at which each string came up.
            if (count.label.text == last) continue;
            last = count.label.text;
            shown.Add((MathF.Round(frame * 0.1f, 1), last));
        }
        Assert.Equal([(0f, "3"), (1f, "2"), (2f, "1"), (3f, "Go!"), (4f, "")], shown);
        Assert.Equal(["race"], ends);
    }

    /// <summary>
    /// The end goes out even though no uid is set. The three seconds afterwards show that it is not
    /// sent again.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Go!" }, "Go!", 1)]
    [InlineData(new string[0], "", 0)]
    public void A_one_string_list_ends_at_once_and_an_empty_one_never_ends(string[] strings, string shownAtOnce, int endCount)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.25f });
        var count = NewLabel(strings);
        var ends = Ends(count.sceneObject);
        count.StartCountDown();
        Assert.Equal(shownAtOnce, count.label.text);
        Assert.Equal(endCount, ends.Count);
        host.Run(3f);
        Assert.Equal(endCount, ends.Count);
        Assert.Equal("", count.label.text);
    }

    [Fact]
    public void Starting_again_mid_count_starts_over_and_ends_once()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var count = NewLabel("A", "B", "C");
        var ends = Ends(count.sceneObject);
        count.StartCountDown();
        host.Run(1.5f);
        Assert.Equal("B", count.label.text);
        count.StartCountDown();
        Assert.Equal("A", count.label.text);
        // The first count would have moved on to "C" 0.5 s after the restart. Seeing "B" after
        // 1.05 s shows that its timing was dropped, and the single end confirms it.
        host.Run(1.05f);
        Assert.Equal("B", count.label.text);
        host.Run(5f);
        Assert.Single(ends);
    }

    [Fact]
    public void Only_a_label_with_a_UID_listens_and_its_own_event_starts_it()
    {
        using var host = new HeadlessHost();
        var silent = NewLabel("A");
        var named = NewLabel("B");
        // Set before the first frame, so the label has its uid by the time it begins to listen.
        named.uid = "b";
        host.Step();
        Tweens.Dispatch((int)GameEvent.CountDownStart, "anything");
        Assert.Equal("", silent.label.text);
        Assert.Equal("B", named.label.text);

        // Cleared by hand so that a later "B" can only come from a new start. Called directly,
        // OnStartEvent compares the event's data with the uid: "other" is ignored and "b" starts
        // the count.
        named.label.text = "";
        named.OnStartEvent(new TweenEvent((int)GameEvent.CountDownStart, "other"));
        silent.OnStartEvent(new TweenEvent((int)GameEvent.CountDownStart, ""));
        Assert.Equal(("", ""), (named.label.text, silent.label.text));
        named.OnStartEvent(new TweenEvent((int)GameEvent.CountDownStart, "b"));
        Assert.Equal("B", named.label.text);
    }
}
