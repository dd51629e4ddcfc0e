using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/README.md and docs/tweens.md, each run as it reads on the page.</summary>
public class TweensSamples
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.02f });

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_first_tween_lands_on_its_goal()
    {
        using var host = Host();
        #region docs:first-tween
        var cube = new SceneObject("Cube");
        Tweens.MoveLocal(cube.transform, new Vector3(0, 2, 0), 0.5f).setEase(TweenEase.OutBack);
        #endregion
        host.Run(0.6f);
        Near(new Vector3(0, 2, 0), cube.transform.localPosition);
    }

    [Fact]
    public void A_value_tween_with_a_delay_and_a_completion()
    {
        using var host = Host();
        var log = new List<string>();
        #region docs:value-tween
        var label = new SceneObject("Score");
        Tweens.Value(label, 0f, 100f, 1f)
            .setDelay(0.25f)
            .setEase(TweenEase.OutCubic)
            .setOnUpdate((float v) => log.Add($"{v:0}"))
            .setOnComplete(() => log.Add("done"));
        #endregion
        host.Run(0.2f);
        Assert.Empty(log);
        host.Run(1.2f);
        Assert.Equal(["100", "done"], log[^2..]);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_ends_without_its_completion()
    {
        using var host = Host();
        bool completed = false;
        #region docs:owner-destroyed
        var coin = new SceneObject("Coin");
        var spin = Tweens.RotateAroundLocal(coin.transform, Vector3.UnitY, 360f, 1f)
            .setOnComplete(() => completed = true);
        Objects.Destroy(coin);      // lands at the end of this frame
        #endregion
        host.Run(1.5f);
        Assert.False(spin.isTweening);
        Assert.False(completed);
    }

    // The last row is the trap: a Replace settles as its tween begins, and the older tween begins
    // first, so it ends the newer one still waiting out its delay.
    [Theory]
    [InlineData(TweenOverlap.None, TweenOverlap.Replace, 0f, 2f)]
    [InlineData(TweenOverlap.Add, TweenOverlap.Add, 4f, 2f)]
    [InlineData(TweenOverlap.Replace, TweenOverlap.Replace, 4f, 0f)]
    public void Two_tweens_on_one_position_by_each_rule(TweenOverlap older, TweenOverlap newer, float x, float y)
    {
        using var host = Host();
        var cube = new SceneObject("Cube");
        #region docs:overlap
        Tweens.Move(cube.transform, new Vector3(4, 0, 0), 1f).setOverlap(older);
        Tweens.Move(cube.transform, new Vector3(0, 2, 0), 1f).setOverlap(newer).setDelay(0.5f);
        #endregion
        host.Run(2f);
        Near(new Vector3(x, y, 0), cube.transform.position);
    }

    [Fact]
    public void Awaiting_a_tween_goes_on_when_it_completes_and_when_it_is_cancelled()
    {
        using var host = Host();
        var log = new List<string>();
        var rises = new List<TweenDescr>();
        #region docs:await
        async Task Rise(Transform t)
        {
            var rise = Tweens.MoveLocalY(t, 2f, 0.5f);
            rises.Add(rise);
            await rise.completion;
            // A cancel wakes the await too: look at the pose, not at the await, to tell which.
            log.Add(t.localPosition.Y >= 2f ? "risen" : "cut short");
        }
        #endregion
        var both = Task.WhenAll(Rise(new SceneObject("a").transform), Rise(new SceneObject("b").transform));
        host.Run(0.2f);
        Tweens.Cancel(rises[1].id);
        host.Run(0.5f);
        Assert.Equal(["cut short", "risen"], log);
        Assert.True(both.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_kept_id_cancels_the_last_tween_started_under_it()
    {
        using var host = Host();
        var light = new SceneObject("Light");
        #region docs:tween-id
        TweenID pulse = default;
        Tweens.Scale(light.transform, new Vector3(1.2f), 0.3f).setLoopPingPong(-1).setTweenId(ref pulse);
        // … later, from anywhere that holds the id:
        pulse.Cancel();
        #endregion
        Assert.False(pulse.isTweening);
        // Handing the id a new tween cancels the one it held, so one id restarts an effect cleanly.
        var first = Tweens.Scale(light.transform, new Vector3(1.2f), 0.3f).setTweenId(ref pulse);
        Tweens.Scale(light.transform, new Vector3(0.8f), 0.3f).setTweenId(ref pulse);
        Assert.False(first.isTweening);
        Assert.True(pulse.isTweening);
    }
}
