/*
 * Records the steps of a tween sequence in a `TweenRewind` and plays them backward. `Fixture`
 * holds the host, engine, pool, record and one cube: `Recording` starts a sequence and attaches
 * the record, and `Step` adds tweens, each of which is recorded or refused as it joins. The tests
 * then run the host forward, call `PlayBackward` and run it again, watching the cube and the order
 * of the logged calls.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenRewindTests
{
    /// <summary>
    /// The times in `Build`, 0.5, 0.75 and 1.25, are 4, 6 and 10 whole frames, so every step ends
    /// exactly on a frame.
    /// </summary>
    const float Frame = 0.125f;
    static readonly Vector3 startPosition = new(1f, 2f, 3f);
    static readonly Vector3 startScale = new(0.75f);
    static readonly Vector3 endPosition = new(4f, 2f, 3f);

    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost host = new(new HostOptions { frameDelta = Frame });
        public readonly SceneObject cube = new("cube");
        public readonly TweenRewind rewind;
        public readonly List<string> calls = new();
        public readonly TweenEngine engine;
        readonly TweenSequencePool<object> pool;
        /// <summary>
        /// Made once in the constructor, so that `Build` can run again and again without allocating
        /// new delegates, as the allocation test requires.
        /// </summary>
        readonly Action first, last;
        int sequence;

        public Fixture(int capacity = 32)
        {
            rewind = new TweenRewind(capacity);
            engine = host.runtime.GetOrAddSystem<TweenEngine>();
            pool = engine.Sequences(() => new object(), _ => { });
            first = () => calls.Add("first");
            last = () => calls.Add("last");
        }

        public Transform t => cube.transform;

        public void Recording()
        {
            pool.Start(out sequence);
            // Comes after `Start`, which yields the id, and before any `AddStep`, because the
            // record takes in steps as they join.
            pool.Record(sequence, rewind);
        }

        /// <summary>
        /// Takes a tween with its delay and repeats already set, since a repeating step is refused
        /// at the moment it joins.
        /// </summary>
        public TweenDescr Step(TweenDescr step)
        {
            pool.AddStep(sequence, step);
            return step;
        }

        // A call, a move over [0, 0.5], a scale over [0.75, 1.25], a call at 1.25.
        public void Build()
        {
            // Puts the cube back first, so repeated builds start from the same pose.
            t.position = startPosition;
            t.localScale = startScale;
            Recording();
            Step(engine.DelayedCall(null, 0f, first));
            Step(engine.Move(t, endPosition, 0.5f).setEase(TweenEase.OutQuad));
            // All the steps are started in one frame, so each delay counts from the start of the
            // sequence: 0.75 + 0.5 ends this one at 1.25.
            Step(engine.Scale(t, new Vector3(2f), 0.5f).setEase(TweenEase.InCubic).setDelay(0.75f));
            Step(engine.DelayedCall(null, 0f, last).setDelay(1.25f));
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>Played at 1.25, the scale comes back over [0, 0.5] and the move over [0.75, 1.25]; the calls fire at 0 and 1.25.</summary>
    [Fact]
    public void Played_backward_after_its_end_each_step_runs_over_the_mirror_of_its_span()
    {
        using var f = new Fixture();
        f.Build();
        f.host.Run(2f);
        Assert.Equal((endPosition, new Vector3(2f)), (f.t.position, f.t.localScale));

        f.rewind.PlayBackward();
        f.host.Run(0.5f);
        // A span from a to b is played from 1.25 - b to 1.25 - a. The scale is therefore back
        // after 0.5 s, while the move has not yet begun its way back.
        Assert.Equal((endPosition, startScale), (f.t.position, f.t.localScale));
        Assert.Equal(["first", "last", "last"], f.calls);

        // Brings the backward time to 1.375 s, one frame past its end at 1.25.
        f.host.Run(0.875f);
        Assert.Equal((startPosition, startScale), (f.t.position, f.t.localScale));
        Assert.Equal(["first", "last", "last", "first"], f.calls);
    }

    [Fact]
    public void Played_backward_mid_run_the_running_step_turns_round_and_steps_not_begun_never_run()
    {
        using var f = new Fixture();
        f.Build();
        f.host.Run(0.375f);
        // At 0.375 of 0.5 s the move is three quarters through; `OutQuad` makes that 0.9375, so x
        // is 1 + 3 * 0.9375 = 3.8125.
        float turnedAt = f.t.position.X;
        Assert.InRange(turnedAt, 1.5f, 3.99f);

        f.rewind.PlayBackward();
        f.host.Step();
        Assert.True(f.t.position.X < turnedAt);

        f.host.Run(2f);
        Assert.Equal((startPosition, startScale), (f.t.position, f.t.localScale));
        // The second "first" comes from the backward play. "last" was due at 1.25 and had not
        // fired, so it is absent both ways.
        Assert.Equal(["first", "first"], f.calls);
    }

    [Fact]
    public void A_record_plays_once_and_is_empty_after()
    {
        using var f = new Fixture();
        f.Build();
        Assert.Equal(4, f.rewind.count);
        f.host.Run(2f);
        f.rewind.PlayBackward();
        // The record is emptied by the call itself, before any frame runs, so the second call
        // below has nothing to play and each call is logged just once more.
        Assert.Equal(0, f.rewind.count);
        f.rewind.PlayBackward();
        f.host.Run(2f);
        Assert.Equal(["first", "last", "last", "first"], f.calls);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "value", "(Value) on no owner: only moves, scales and calls can be played backward" },
        { "ping-pong", "(Move) on 'cube': a repeating step cannot be played backward" },
        { "repeat", "(Scale) on 'cube': a repeating step cannot be played backward" },
        { "full", "This rewind record holds 1 steps" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_step_that_cannot_be_played_backward_is_refused_as_it_joins(string step, string message)
    {
        using var f = new Fixture(capacity: 1);
        f.Recording();
        // Only this case fills the record's single place, so the plain scale after it is refused
        // for want of room. The other tweens find the place free and are refused for what they
        // are.
        if (step == "full") f.Step(f.engine.Move(f.t, endPosition, 1f));
        var tween = step switch
        {
            "value" => f.engine.Value(null, 0f, 1f, 1f),
            "ping-pong" => f.engine.Move(f.t, endPosition, 1f).setLoopPingPong(1),
            "repeat" => f.engine.Scale(f.t, Vector3.One, 1f).setRepeat(2),
            _ => f.engine.Scale(f.t, Vector3.One, 1f),
        };
        var error = Assert.Throws<InvalidOperationException>(() => f.Step(tween));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Starting_a_backward_play_allocates_nothing_once_warm()
    {
        using var f = new Fixture();
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            // Each pass is a full round: forward past 1.25 s, then back past it again, so no tween
            // is left running for the next one. `Clear` keeps the list's storage, which spares the
            // log from growing anew.
            f.Build();
            f.host.Run(1.5f);
            f.rewind.PlayBackward();
            f.host.Run(1.5f);
            f.calls.Clear();
        }));
    }
}
