/*
 * Each step is written in two halves joined by its tween id: Record stores what is known at the
 * start, and RecordEnd, called by Release before the slot is cleared, adds the captured values and
 * progress. PlayBackward ends the steps still running, which completes their entries, works out
 * how far the timeline got, and starts a mirrored tween or call for each step that had begun.
 */
namespace Stackslide.Engine.Tweening;

// Recording a sequence's steps into a caller's rewind record, and playing them backward.
public sealed partial class TweenEngine
{
    const TweenFlags ClockFlags = TweenFlags.IgnoreTimeScale | TweenFlags.ManualTime;

    internal void Record(TweenRewind rewind, int id)
    {
        int index = Find(id);
        if (index < 0) return;
        ref TweenHot s = ref hot[index];
        ref TweenCold c = ref cold[index];
        if (s.kind is not (TweenKind.Move or TweenKind.MoveLocal or TweenKind.MoveX or TweenKind.MoveY or TweenKind.MoveZ
            or TweenKind.MoveLocalX or TweenKind.MoveLocalY or TweenKind.MoveLocalZ or TweenKind.Scale or TweenKind.DelayedCall))
            throw new InvalidOperationException($"{Describe(id)}: only moves, scales and calls can be played backward");
        if (s.Has(TweenFlags.PingPong) || c.loopsLeft != 1)
            throw new InvalidOperationException($"{Describe(id)}: a repeating step cannot be played backward");
        // Added only after both checks, so a rejected tween leaves no entry behind.
        ref TweenRewind.Step step = ref rewind.Add();
        step.id = id;
        step.kind = s.kind;
        step.owner = c.owner;
        step.transform = s.transform;
        // The remaining delay serves as the step's place on the timeline, so it has to be read
        // before updates shorten it.
        step.start = s.delay;
        step.call = c.onComplete;
        step.callWithParam = c.onCompleteWithParam;
        step.param = c.onCompleteParam;
    }

    /// <summary>A recorded step is leaving its slot: keeps what it captured and how far it got.</summary>
    void RecordEnd(TweenRewind rewind, int index)
    {
        ref TweenHot s = ref hot[index];
        for (int i = rewind.count - 1; i >= 0; i--)
        {
            ref TweenRewind.Step step = ref rewind[i];
            if (step.id != s.id) continue;
            // Stays false for a step released during its delay, which PlayBackward then skips.
            step.began = s.Has(TweenFlags.Initialized);
            step.reached = s.passed;
            step.time = s.time;
            step.ease = s.ease;
            step.overshoot = s.overshoot;
            step.clock = s.flags & ClockFlags;
            step.from = s.from;
            step.to = s.to;
            return;
        }
    }

    internal void PlayBackward(TweenRewind rewind)
    {
        float played = 0f;
        bool running = false;
        for (int i = 0; i < rewind.count; i++)
        {
            ref TweenRewind.Step step = ref rewind[i];
            int index = Find(step.id);
            if (index >= 0)
            {
                ref TweenHot s = ref hot[index];
                // A step starting at 2 gives 2.3 once it has run 0.3, or 1.5 while 0.5 of its
                // delay is left.
                float at = s.Has(TweenFlags.Initialized) ? step.start + s.passed : step.start - MathF.Max(s.delay, 0f);
                // The first running step replaces any value taken from ended steps.
                played = running ? MathF.Max(played, at) : at;
                running = true;
                // Comes after the reads above, since it clears the slot.
                Release(index);
            }
            else if (!running && step.began) played = MathF.Max(played, step.start + step.reached);
        }
        for (int i = rewind.count - 1; i >= 0; i--)
        {
            ref TweenRewind.Step step = ref rewind[i];
            if (!step.began) continue;
            if (step.kind == TweenKind.DelayedCall)
            {
                int call = Take(TweenKind.DelayedCall, step.owner, 0f);
                // Played to 2, a call made at 1.5 fires again after 0.5.
                hot[call].delay = MathF.Max(played - step.start, 0f);
                cold[call].onComplete = step.call;
                cold[call].onCompleteWithParam = step.callWithParam;
                cold[call].onCompleteParam = step.param;
                continue;
            }
            int index = Take(step.kind, step.owner, step.time);
            ref TweenHot s = ref hot[index];
            s.transform = step.transform;
            s.from = step.from;
            s.to = step.to;
            s.ease = step.ease;
            s.overshoot = step.overshoot;
            // Or-ed in, to keep the OwnerGone flag Take sets when the owner is already destroyed.
            s.flags |= step.clock | TweenFlags.Backward;
            s.passed = step.reached;
            // With 2 played, a step that started at 1 and ran 0.5 waits 0.5, then runs back from
            // 0.5 to 0.
            s.delay = MathF.Max(played - step.start - step.reached, 0f);
            // Otherwise Initialize would overwrite the recorded start with the transform's current
            // value.
            cold[index].fromSet = true;
        }
        rewind.Clear(null);
    }
}
