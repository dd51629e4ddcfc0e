/*
 * Tests the timing and the queue of the toast banner on a clock of fixed 0.05 s frames. Most tests
 * take a bare banner from Ready, send messages through the static Toast.Show, and let Watch note
 * after each frame when the text changed and when the banner began to hide. The expected times
 * follow from two figures: messages change at ticks half a second apart, and the last one is held
 * for 1.6 s. One test uses the full panels instead, to compare the banner's place with the level
 * title's.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

public class ToastTests
{
    const float Frame = 0.05f;

    /// <summary>
    /// The banner hangs from the top centre of the canvas and is 80 high, which is the distance it
    /// is expected to move up when it hides.
    /// </summary>
    static Toast NewToast()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var banner = UiParts.Rect(canvas.transform, "Banner", new Vector2(0.5f, 1f), new Vector2(400, 80), new Vector2(0, -60));
        var toast = canvas.sceneObject.AddComponent<Toast>();
        toast.panel = banner;
        toast.label = UiParts.Label(banner.transform, "Text", "", 30, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero);
        return toast;
    }

    // The label's text at each moment it changed, and when the banner started back up.
    sealed class Watch(Toast toast)
    {
        public readonly List<(float at, string text)> shown = new();
        public float? hiddenAt;
        string last = "";
        bool hiding;

        public void Step(HeadlessHost host, float seconds)
        {
            // The small allowance stops a rounding error in the summed frames from adding one
            // more: 0.5 s must be ten frames, not eleven.
            for (float t = 0; t < seconds - 1e-4f; t += Frame)
            {
                host.Step();
                Look(host);
            }
        }

        /// <summary>
        /// Call it once right after Show to catch a text set before the next frame. Only a change
        /// of text is noted, so the same message twice running would count once. The hiding time is
        /// taken when the tween starts, and a later hide overwrites it.
        /// </summary>
        public void Look(HeadlessHost host)
        {
            float now = MathF.Round((float)Time.timeAsDouble, 2);
            if (toast.label.text != last) shown.Add((now, last = toast.label.text));
            bool nowHiding = toast.hideTween.isTweening;
            if (nowHiding && !hiding) hiddenAt = now;
            hiding = nowHiding;
        }
    }

    /// <summary>
    /// The start time is read after the first step, so it is the moment at which a test's first
    /// Show is called. The caller disposes of the host.
    /// </summary>
    static (HeadlessHost host, Toast toast, Watch watch, float start) Ready()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = Frame });
        var toast = NewToast();
        host.Step();
        return (host, toast, new Watch(toast), MathF.Round((float)Time.timeAsDouble, 2));
    }

    /// <summary>
    /// Rectangles that only share an edge do not meet, since the comparisons are strict.
    /// </summary>
    static bool Meet(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // The level's name and star meter stand where the banner comes down: they go up out of its way and come back after it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 800)]
    public void The_level_banner_waits_wholly_above_the_screen_and_the_title_makes_way_for_it(int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = Frame });
        (Screen.width, Screen.height) = (width, height);
        var manager = PanelsPrefab.Build("First steps");
        host.Step();
        manager.ShowInGamePanel();
        host.Step(2);
        var toast = Toast.instance!;
        var card = toast.panel.transform.Find("Body/Card")!.sceneObject.GetComponent<RectTransform>()!;
        var title = manager.inGamePanel.transform.Find(PanelsPrefab.HeadingContent + "/Level")!.sceneObject.GetComponent<RectTransform>()!;
        var titleAtRest = title.screenRect;
        // With y growing upward, the card is out of sight once its bottom edge is at or above the
        // screen's height.
        Assert.True(card.screenRect.yMin >= Screen.height, $"hidden banner reaches down to {card.screenRect.yMin} of {Screen.height}");

        Toast.Show("Three-star stack!");
        // The two are compared in each frame, because they could cross while moving even if both
        // end up clear of each other.
        for (float t = 0; t < 1.5f; t += Frame)
        {
            host.Step();
            Assert.False(Meet(card.screenRect, title.screenRect), $"at {t:F2} s the banner {card.screenRect} covers the title {title.screenRect}");
        }
        Assert.InRange(card.screenRect.yMax, Screen.height - 4, Screen.height);
        // By now 3.5 s have passed since Show, enough for the hold and for both to slide back; the
        // title must return to exactly where it was.
        host.Run(2f);
        Assert.Equal(titleAtRest, title.screenRect);
    }

    [Fact]
    public void Three_messages_at_once_show_half_a_second_apart_and_the_banner_leaves_after_the_last_is_held()
    {
        var (host, toast, watch, start) = Ready();
        using var _ = host;
        Toast.Show("one");
        Toast.Show("two");
        Toast.Show("three");
        watch.Look(host);
        watch.Step(host, 4f);
        Assert.Equal([(start, "one"), (start + 0.5f, "two"), (start + 1f, "three")], watch.shown.Select(s => (MathF.Round(s.at, 2), s.text)));
        // The last message shows at 1.0 s and is held for 1.6 s, which makes 2.6 s.
        Within(start + 2.6f, watch.hiddenAt);
        Assert.Equal(toast.visiblePos + new Vector3(0, 80, 0), toast.panel.transform.localPosition);
    }

    [Fact]
    public void A_message_given_while_one_is_held_shows_at_the_next_tick_and_restarts_the_hold()
    {
        var (host, _, watch, start) = Ready();
        using var __ = host;
        Toast.Show("first");
        watch.Look(host);
        watch.Step(host, 1.2f);
        Toast.Show("second");
        watch.Step(host, 4f);
        // Ticks go on every half second from the first message, so one given at 1.2 s waits for
        // the tick at 1.5 s. The hold then starts afresh and ends at 1.5 + 1.6 = 3.1 s, not at 1.6
        // s.
        Assert.Equal([(start, "first"), (start + 1.5f, "second")], watch.shown.Select(s => (MathF.Round(s.at, 2), s.text)));
        Within(start + 3.1f, watch.hiddenAt);
    }

    [Fact]
    public void A_steady_stream_keeps_the_banner_up_and_shows_each_message_once_in_order_across_the_ring_wrap()
    {
        var (host, _, watch, _) = Ready();
        using var __ = host;
        var sent = new List<string>();
        // One message goes in per tick, so the queue never fills, yet twenty are more than the
        // ring holds and its indexes must wrap.
        for (int i = 0; i < 20; i++)
        {
            sent.Add($"m{i}");
            Toast.Show(sent[^1]);
            watch.Step(host, 0.5f);
        }
        watch.Step(host, 3f);
        Assert.Equal(sent, watch.shown.Select(s => s.text));
        Within(watch.shown[^1].at + 1.6f, watch.hiddenAt);
    }

    [Fact]
    public void A_full_ring_drops_the_oldest_waiting_message_and_shows_the_newest_in_order()
    {
        var (host, toast, watch, _) = Ready();
        using var __ = host;
        var sent = Enumerable.Range(0, Toast.Capacity + 4).Select(i => $"m{i}").ToList();
        foreach (var message in sent) Toast.Show(message);
        // The message on show is not counted among those waiting.
        Assert.Equal(Toast.Capacity, toast.remainCount);
        watch.Look(host);
        // Sixteen messages half a second apart take 7.5 s to the last one, so 12 s are ample.
        watch.Step(host, 12f);
        // The first is shown at once; of the eighteen left waiting, the oldest three gave way to the newest.
        Assert.Equal(sent.Take(1).Concat(sent.Skip(4)), watch.shown.Select(s => s.text));
    }

    // A call that falls due between two frames runs in the later one.
    static void Within(float expected, float? actual) => Assert.InRange(actual!.Value - expected, -1e-3f, Frame + 1e-3f);

    [Fact]
    public void Show_without_a_toast_in_the_scene_does_nothing()
    {
        using var host = new HeadlessHost();
        Toast.Show("nobody listens");
        host.Step();
        // The null also shows that no toast of an earlier test's scene is still registered.
        Assert.Null(Toast.instance);
    }
}
