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

    readonly Step[] steps;
    internal TweenEngine? engine;

    public TweenRewind(int capacity = 32) => steps = new Step[capacity];

    /// <summary>Steps recorded since the record was last attached or played.</summary>
    public int count { get; private set; }

    internal ref Step this[int i] => ref steps[i];

    internal void Clear(TweenEngine? engine)
    {
        Array.Clear(steps, 0, count);
        count = 0;
        this.engine = engine;
    }

    internal ref Step Add()
    {
        if (count == steps.Length)
            throw new InvalidOperationException($"This rewind record holds {steps.Length} steps; make it with a larger capacity.");
        return ref steps[count++];
    }

    internal void Rescale(float factor)
    {
        for (int i = 0; i < count; i++) steps[i].start *= factor;
    }

    /// <summary>Plays the recorded sequence backward to its start (see the type's rule); nothing when no step was recorded.</summary>
    public void PlayBackward() => engine?.PlayBackward(this);
}
