using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The steps of one sequence as they ran, kept by the caller so that the sequence can be played
/// backward once it has run forward, or from wherever it is while it runs. Playing backward ends the
/// sequence's running steps where they are and then mirrors what ran: a step that ran over [a, b] of
/// the time t played so far runs from its end back to the start value it took as it began, over
/// [t − b, t − a], with the same ease read backward, so the backward play ends exactly on the state
/// the sequence started from. Calls that fired fire again in reverse order; steps that never began
/// are left out. Moves, scales and calls can be recorded; a step of another kind is refused as it
/// joins. One record serves one sequence at a time and is emptied by playing it backward.
/// </summary>
public sealed class TweenRewind
{
    internal struct Step
    {
        public int id;
        public TweenKind kind;
        public SceneObject? owner;
        public Transform? transform;
        public TweenEase ease;
        public TweenFlags clock;
        public float overshoot;
        public float start;
        public float time;
        /// <summary>How far into its run the step got: its whole time once it finished.</summary>
        public float reached;
        public bool began;
        public Vector4 from;
        public Vector4 to;
        public Action? call;
        public Action<object?>? callWithParam;
        public object? param;
    }

    const TweenFlags ClockFlags = TweenFlags.IgnoreTimeScale | TweenFlags.ManualTime;

    readonly Step[] steps;
    // The engine of the sequence being recorded; none once played.
    TweenEngine? engine;

    /// <summary>A record of up to <paramref name="capacity"/> steps, allocated now; a sequence with more steps throws as the
    /// one past it joins.</summary>
    public TweenRewind(int capacity = 32) => steps = new Step[capacity];

    /// <summary>Steps recorded since the record was last attached or played.</summary>
    public int count { get; private set; }

    /// <summary>Empties the record for a sequence of <paramref name="engine"/> (none: played, attached to nothing).</summary>
    internal void Clear(TweenEngine? engine)
    {
        Array.Clear(steps, 0, count);
        count = 0;
        this.engine = engine;
    }

    /// <summary>The live tween <paramref name="id"/> of <paramref name="tweens"/> joined the recorded sequence: keeps where it starts, what it moves and what it calls.</summary>
    internal void Record(TweenEngine tweens, int id)
    {
        int index = tweens.Find(id);
        if (index < 0) return;
        ref TweenHot s = ref tweens.Hot(index);
        ref TweenCold c = ref tweens.Cold(index);
        if (s.kind is not (TweenKind.Move or TweenKind.MoveLocal or TweenKind.MoveX or TweenKind.MoveY or TweenKind.MoveZ
            or TweenKind.MoveLocalX or TweenKind.MoveLocalY or TweenKind.MoveLocalZ or TweenKind.Scale or TweenKind.DelayedCall))
            throw new InvalidOperationException($"{tweens.Describe(id)}: only moves, scales and calls can be played backward");
        if (s.Has(TweenFlags.PingPong) || c.loopsLeft != 1)
            throw new InvalidOperationException($"{tweens.Describe(id)}: a repeating step cannot be played backward");
        if (count == steps.Length)
            throw new InvalidOperationException($"This rewind record holds {steps.Length} steps; make it with a larger capacity.");
        ref Step step = ref steps[count++];
        step.id = id;
        step.kind = s.kind;
        step.owner = c.owner;
        step.transform = s.transform;
        step.start = s.delay;
        step.call = c.onComplete;
        step.callWithParam = c.onCompleteWithParam;
        step.param = c.onCompleteParam;
    }

    /// <summary>A recorded step is leaving its slot: keeps what it captured and how far it got.</summary>
    internal void StepEnded(in TweenHot s)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref Step step = ref steps[i];
            if (step.id != s.id) continue;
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

    internal void Rescale(float factor)
    {
        for (int i = 0; i < count; i++) steps[i].start *= factor;
    }

    /// <summary>Plays the recorded sequence backward to its start (see the type's rule); nothing when no step was recorded.</summary>
    public void PlayBackward()
    {
        if (engine is not { } tweens) return;
        // How far the sequence had played: past the furthest point of its running steps, or, when none
        // runs, the latest end of those that ran.
        float played = 0f;
        bool running = false;
        for (int i = 0; i < count; i++)
        {
            ref Step step = ref steps[i];
            int index = tweens.Find(step.id);
            if (index >= 0)
            {
                ref TweenHot s = ref tweens.Hot(index);
                float at = s.Has(TweenFlags.Initialized) ? step.start + s.passed : step.start - MathF.Max(s.delay, 0f);
                played = running ? MathF.Max(played, at) : at;
                running = true;
                // Ending it records how far it got.
                tweens.Cancel(step.id);
            }
            else if (!running && step.began) played = MathF.Max(played, step.start + step.reached);
        }
        for (int i = count - 1; i >= 0; i--)
        {
            ref Step step = ref steps[i];
            if (!step.began) continue;
            // A call fires again where it fired, mirrored; a move starts back from where it got.
            float mirrored = step.kind == TweenKind.DelayedCall ? played - step.start : played - step.start - step.reached;
            tweens.StartBackward(step, MathF.Max(mirrored, 0f));
        }
        Clear(null);
    }
}
