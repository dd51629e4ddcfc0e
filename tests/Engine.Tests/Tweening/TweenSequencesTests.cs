/*
 * Tests how an engine keeps tween sequences in nodes next to its tween slots. `Sequences` gives
 * the engine's pool, `Start` hands out a head object and an id, and `AddStep` ties a tween to that
 * id; cancelling the id passes the head to the hook given with the pool. A node stays in use while
 * its sequence has a running step, so the tests mostly read `sequenceNodesInUse` to see whether a
 * tween was accepted as a step.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenSequencesTests
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.125f });

    [Fact]
    public void Cancel_of_a_sequence_id_reaches_that_engine_s_hook_once_and_only_while_the_id_is_live()
    {
        using var host = new HeadlessHost();
        // Sequence ids share the form of tween ids, with node numbers following the tween slots:
        // 400 slots and 8 nodes give 400 to 407 in the low 16 bits.
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 400, sequenceCapacity: 8));
        var other = new TweenEngine(capacity: 400, sequenceCapacity: 8);
        var seen = new List<object>();
        var pool = engine.Sequences(() => new object(), seen.Add);
        // Throws, so a cancel that reached the wrong engine would fail the test.
        other.Sequences(() => new object(), _ => throw new InvalidOperationException("the other engine's hook"));
        var head = pool.Start(out int id)!;
        Assert.InRange(id & 0xFFFF, 400, 407);

        // The other engine has the same capacities, so this id is within its range but names no
        // live sequence there. -1 is no id at all, and 17 falls among the tween slots, where
        // nothing runs.
        other.Cancel(id);
        engine.Cancel(-1);
        engine.Cancel(17);
        engine.Cancel(id);
        // The first cancel made the id stale, so the hook must not see the head again.
        engine.Cancel(id);

        Assert.Equal([head], seen);
        Assert.False(engine.IsTweening(id));
        Assert.Equal(0, engine.sequenceNodesInUse);
    }


    /// <summary>A second sequence is handed one tween as its step; a sequence with no running step gives its node back after its frame.</summary>
    [Theory]
    [InlineData("own", 2)]
    [InlineData("ended", 1)]
    [InlineData("other engine's", 1)]
    [InlineData("first sequence's", 1)]
    public void Only_a_live_tween_of_its_own_engine_and_of_no_other_sequence_keeps_a_sequence(string step, int nodesKept)
    {
        using var host = Host();
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 8, sequenceCapacity: 4));
        var pool = engine.Sequences(() => new object(), _ => { });
        // Belongs to the first sequence and outlasts the test, so that sequence holds one node in
        // every case.
        var taken = engine.Value(null, 0f, 1f, 5f);
        pool.Start(out int first);
        pool.AddStep(first, taken);
        var ended = engine.Value(null, 0f, 1f, 5f);
        ended.cancel();
        var tween = step switch
        {
            "own" => engine.Value(null, 0f, 1f, 5f),
            "ended" => ended,
            "other engine's" => new TweenEngine(capacity: 8).Value(null, 0f, 1f, 5f),
            _ => taken,
        };

        pool.Start(out int second);
        // No refusal is thrown for an unfit tween; the sequence simply gains no step, and the
        // count below falls from two nodes to one.
        pool.AddStep(second, tween);
        host.Step(2);

        Assert.Equal(nodesKept, engine.sequenceNodesInUse);
    }

    /// <summary>
    /// The slot and the node of a finished sequence's step are handed out again; the slot's next tween
    /// is a step of the new sequence only when it joins it, and a step that outlived its sequence's
    /// cancel touches no sequence as it ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slot_s_next_tween_is_a_step_only_of_the_sequence_it_joins(bool joins)
    {
        using var host = Host();
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 2, sequenceCapacity: 2));
        var cancelled = new List<object>();
        var pool = engine.Sequences(() => new object(), cancelled.Add);
        var firstHead = pool.Start(out int first)!;
        // Ends within the first frame, as 0.1 s is less than 0.125. The remaining steps let the
        // sequence give its node back.
        var step = engine.Value(null, 0f, 1f, 0.1f);
        pool.AddStep(first, step);
        host.Step(3);
        Assert.Equal(0, engine.sequenceNodesInUse);

        // When it does not join, this tween ends in the first step below. Were it still taken for
        // a step because of its slot's past, its end would disturb the new sequence.
        var next = engine.Value(null, 0f, 1f, joins ? 5f : 0.1f);
        var secondHead = pool.Start(out int second)!;
        var kept = joins ? next : engine.Value(null, 0f, 1f, 5f);
        pool.AddStep(second, kept);
        // Equal slots and the same head object prove that both were reused, without which the test
        // would show nothing.
        Assert.Equal((step.id & 0xFFFF, firstHead), (next.id & 0xFFFF, secondHead));
        host.Step(3);

        Assert.Equal(1, engine.sequenceNodesInUse);
        engine.Cancel(second);
        Assert.Equal([secondHead], cancelled);
        // The hook left the step running.
        kept.cancel();
        // The node was already given back by the cancel, so the end of the step must not release
        // it a second time.
        Assert.Equal(0, engine.sequenceNodesInUse);
    }

    [Fact]
    public void An_engine_s_sequences_are_made_of_one_node_type()
    {
        var engine = new TweenEngine(capacity: 8, sequenceCapacity: 2);
        var pool = engine.Sequences(() => "node", _ => { });
        // Asking again with the same node type returns the pool that exists; a different type is
        // refused, with both types named.
        Assert.Same(pool, engine.Sequences(() => "another", _ => { }));
        var e = Assert.Throws<InvalidOperationException>(() => engine.Sequences(() => new object(), _ => { }));
        Assert.Contains("made of String, not Object", e.Message);
    }
}
