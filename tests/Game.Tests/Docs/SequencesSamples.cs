/*
 * Checks the timing of tween sequences on a headless host with frames of 0.02 s. One test reads
 * positions in the middle and at the end of a sequence; the other awaits a sequence twice, letting
 * it finish once and cancelling it once.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/sequences.md.</summary>
public class SequencesSamples
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.02f });

    [Fact]
    public void A_sequence_runs_its_steps_one_after_another_and_joins_run_together()
    {
        using var host = Host();
        var log = new List<string>();
        var box = new SceneObject("Box").transform;
        #region docs:sequence
        var seq = TweenSeq.sequence()!;
        seq.append(Tweens.MoveLocalY(box, 1f, 0.3f))          // rise…
            .join(Tweens.Scale(box, new Vector3(1.2f), 0.3f))  // …and grow at the same time
            .append(0.2f)                                      // hang
            .append(Tweens.MoveLocalY(box, 0f, 0.3f))          // fall
            .append(() => log.Add("landed"));
        #endregion
        // Lands in the hang: rise and growth end at 0.3 s, the hang at 0.5 s and the fall at 0.8
        // s. The run of 0.6 s below passes the end, where the callback logs.
        host.Run(0.4f);
        Assert.Equal(1f, box.localPosition.Y, 3);
        Assert.Equal(1.2f, box.localScale.X, 3);
        Assert.Empty(log);
        host.Run(0.6f);
        Assert.Equal(0f, box.localPosition.Y, 3);
        Assert.Equal(["landed"], log);
    }

    [Fact]
    public void An_awaited_sequence_goes_on_at_its_end_and_at_its_cancel()
    {
        using var host = Host();
        var log = new List<string>();
        var ball = new SceneObject("Ball").transform;
        #region docs:sequence-await
        TweenID bounce = default;
        async Task Bounce()
        {
            var seq = TweenSeq.sequence()!.setTweenId(ref bounce);
            seq.append(Tweens.MoveLocalY(ball, 1.5f, 0.4f)).append(Tweens.MoveLocalY(ball, 0f, 0.4f));
            await seq.completion;      // after the last step, or at once on a cancel
            log.Add($"over at y = {ball.localPosition.Y:0.#}");
        }
        #endregion
        // An async method runs synchronously up to its first unfinished await, so the sequence is
        // already built when the host starts to run.
        var first = Bounce();
        host.Run(1f);
        Assert.Equal(["over at y = 0"], log);
        var second = Bounce();
        // Stops halfway through the 0.4 s rise, so the ball is off the floor when cancelled and
        // the logged height differs from 0.
        host.Run(0.2f);
        bounce.Cancel();
        // Read without another frame, so the awaiting code has to have gone on during Cancel.
        Assert.Equal(2, log.Count);
        Assert.NotEqual("over at y = 0", log[1]);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
    }
}
