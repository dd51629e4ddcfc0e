/*
 * Awaits tweens through `completion` while a headless host steps frames of 0.1 s. The helper `Log`
 * appends a name and the current frame count as soon as its await resumes, so the list shows which
 * waiters went on, in what order and in which frame. The tests start the waiters first, then step
 * or cancel, and compare the list between those actions.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenAwaitTests
{
    /// <summary>
    /// Runs synchronously up to the await, so the waiter is in place by the time the call returns.
    /// On a tween that is already over it does not suspend and logs before returning.
    /// </summary>
    static async Task Log(TweenDescr tween, List<string> log, string name)
    {
        await tween.completion;
        log.Add(name + "@" + Time.frameCount);
    }

    [Fact]
    public void An_awaited_tween_goes_on_once_when_it_completes_or_is_cancelled_and_at_once_when_already_over()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var log = new List<string>();
        // At 0.1 s a frame, 0.35 s is passed in the fourth step, while the frame count still reads
        // start + 3.
        var completes = engine.Value(null, 0f, 1f, 0.35f);
        var cancelled = engine.Value(null, 0f, 1f, 5f);
        int start = Time.frameCount;
        var both = Task.WhenAll(Log(completes, log, "completes"), Log(completes, log, "again"), Log(cancelled, log, "cancelled"));

        host.Step(2);
        Assert.Empty(log);
        // Cancelling resumes the waiter inside the call: the next line finds the entry with no
        // step between.
        engine.Cancel(cancelled.id);
        Assert.Equal([$"cancelled@{start + 2}"], log);
        host.Step(4);
        Assert.Equal([$"cancelled@{start + 2}", $"completes@{start + 3}", $"again@{start + 3}"], log);
        Assert.True(both.IsCompletedSuccessfully);

        var over = Log(completes, log, "late");
        Assert.True(over.IsCompletedSuccessfully);
        // More frames must not resume a waiter twice: three earlier entries and the late one make
        // four.
        host.Step(5);
        Assert.Equal(4, log.Count);
    }

    /// <summary>The code after the await may rely on what the tween's completion callback did, as a chained callback could.</summary>
    [Fact]
    public void An_awaited_tween_goes_on_only_after_its_own_completion_callbacks()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.1f });
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var log = new List<string>();
        var tween = engine.Value(null, 0f, 1f, 0.25f).setOnComplete(() => log.Add("callback"));
        var waiting = Log(tween, log, "awaited");

        host.Step(4);
        Assert.Equal(2, log.Count);
        Assert.Equal("callback", log[0]);
        Assert.StartsWith("awaited@", log[1]);
        Assert.True(waiting.IsCompletedSuccessfully);
    }
}
