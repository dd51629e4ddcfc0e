/*
 * Checks that code awaiting a tween sequence resumes once, after the last step or at a cancel.
 * Each test starts Log without awaiting it, steps the host by hand and reads the resumption's
 * place and time from the shared list.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

public class TweenSeqAwaitTests
{
    static async Task Log(TweenSeq seq, List<string> log, string name)
    {
        await seq.completion;
        log.Add($"{name}@{Time.unscaledTime:0.###}");
    }

    [Fact]
    public void An_awaited_sequence_goes_on_once_after_its_last_step_or_at_its_cancel()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var log = new List<string>();
        var full = TweenSeq.sequence()!;
        full.append(Tweens.Value(null, 0f, 1f, 0.5f)).append(0.25f).append(Tweens.Value(null, 0f, 1f, 0.5f));
        var cut = TweenSeq.sequence()!;
        cut.append(Tweens.Value(null, 0f, 1f, 3f));
        float start = Time.unscaledTime;
        // Each Log call runs up to its await and returns, so both are waiting before the first
        // frame.
        var waits = Task.WhenAll(Log(full, log, "full"), Log(cut, log, "cut"));

        host.Run(0.5f);
        Tweens.engine.Cancel(cut.id);
        // No frame runs after the cancel, so the waiting code must resume inside Cancel itself.
        Assert.Equal([$"cut@{start + 0.5f:0.###}"], log);
        host.Run(1f);
        Assert.Equal(2, log.Count);
        Assert.StartsWith("full@", log[1]);
        // The steps last 0.5 + 0.25 + 0.5 = 1.25 s, and the range allows about one 0.125 s frame
        // more. The slice skips the five characters of "full@".
        Assert.InRange(float.Parse(log[1][5..]) - start, 1.24f, 1.38f);
        Assert.True(waits.IsCompletedSuccessfully);
        // A further second would reveal a second resumption.
        host.Run(1f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void An_awaited_sequence_goes_on_only_after_its_last_call()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var log = new List<string>();
        var seq = TweenSeq.sequence()!;
        seq.append(Tweens.Value(null, 0f, 1f, 0.5f)).append(0.25f).append(() => log.Add("last call"));
        var waiting = Log(seq, log, "awaited");

        host.Run(1.5f);
        Assert.Equal(2, log.Count);
        Assert.Equal("last call", log[0]);
        Assert.StartsWith("awaited@", log[1]);
        Assert.True(waiting.IsCompletedSuccessfully);
    }
}
