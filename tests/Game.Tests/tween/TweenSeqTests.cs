/*
 * Checks how a tween sequence is laid out in time, cancelled, and returned to its pool of nodes.
 * Appending, joining and inserting fix each tween's delay as the sequence is built, so several
 * tests read delays before any frame runs, then step the host to see the callbacks. Other tests
 * install an engine with a small pool to watch nodes being used up, given back and reused under
 * new ids.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

public class TweenSeqTests
{
    const float Frame = 0.125f;
    /// <summary>
    /// B outlasts A, so a joined or inserted B shows whether the next step waits for it.
    /// </summary>
    static readonly Dictionary<string, float> durations = new() { ["A"] = 1f, ["B"] = 2f, ["C"] = 0.5f };

    static HeadlessHost Host() => new(new HostOptions { frameDelta = Frame });

    // Steps: "A" appends tween A, "+0.2" appends a pause, "join B", "insert B", "section 2".
    public static TheoryData<string, string> Timelines => new()
    {
        { "A C", "A=0 C=1" },
        { "+0.2 A +1 C", "A=0.2 C=2.2" },
        { "A join:B C", "A=0 B=0 C=1" },
        { "A +0.5 join:B C", "A=0 B=0 C=1" },
        { "A section:2 join:B C", "A=0 section=1 B=1 C=3" },
        { "A insert:B C", "A=0 B=1 C=2" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Steps_start_where_the_timeline_puts_them(string steps, string expected)
    {
        using var host = Host();
        var seq = TweenSeq.sequence()!;
        var tweens = new Dictionary<string, TweenDescr>();
        var started = new Dictionary<string, float>();
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '+') { seq.append(float.Parse(step[1..])); continue; }
            var (op, name) = step.Contains(':') ? (step.Split(':')[0], step.Split(':')[1]) : ("append", step);
            TweenDescr t;
            if (op == "section")
            {
                seq.appendSection(float.Parse(name));
                // A section creates its own tween. After a step is added, current is the open node
                // behind it, so the section's tween is on the previous node.
                t = seq.current.previous!.tween!.Value;
                name = "section";
            }
            else
            {
                t = Tweens.Value(null, 0f, 1f, durations[name]);
                // The kinds differ in where they leave the next step. After A, a joined B starts
                // at 0 and C still starts at 1, with B running to 2; an inserted B starts at 1 and
                // C at 2, while B runs to 3.
                if (op == "join") seq.join(t);
                else if (op == "insert") seq.insert(t);
                else seq.append(t);
            }
            string key = name;
            // The callback runs when the clock has already moved on by the frame, so the frame is
            // taken off to get the time at which that frame began.
            t.setOnStart(() => started[key] = Time.time - Frame);
            tweens[key] = t;
        }

        var starts = expected.Split(' ').Select(e => e.Split('=')).ToDictionary(p => p[0], p => float.Parse(p[1]));
        // Delays are settled while the sequence is being built, so they can be compared before the
        // first frame.
        foreach (var (name, start) in starts) Assert.Equal(start, tweens[name].delay, 5);

        host.Run(6f);
        // A step can start only on a frame, so it may come up to one frame late but not early,
        // apart from rounding.
        foreach (var (name, start) in starts) Assert.InRange(started[name] - start, -1e-4f, Frame + 1e-4f);
    }

    [Fact]
    public void A_chain_of_calls_after_a_pause_keeps_building_the_same_sequence()
    {
        using var host = Host();
        var a = Tweens.Value(null, 0f, 1f, 1f);
        var c = Tweens.Value(null, 0f, 1f, 0.5f);
        var d = Tweens.Value(null, 0f, 1f, 0.5f);
        TweenID handle = default;
        var seq = TweenExt.sequence(ref handle);
        seq.append(a).append(0.5f).append(c);
        // Appending through the head again must go on from the end of the chain: c runs from 1.5
        // to 2, so d gets a delay of 2.
        seq.append(d);

        Assert.Equal((0f, 1.5f, 2f), (a.delay, c.delay, d.delay));
        handle.Cancel();
        Assert.False(a.isTweening || c.isTweening || d.isTweening);
    }

    [Fact]
    public void Scaling_stretches_delays_and_durations()
    {
        using var host = Host();
        var a = Tweens.Value(null, 0f, 1f, 1f);
        var c = Tweens.Value(null, 0f, 1f, 0.5f);
        TweenSeq.sequence()!.append(a).append(c).setScale(2f);
        // The scale applies to steps already added. Unscaled, c would start at 1 and last 0.5;
        // doubled, it starts at 2 and lasts 1.
        Assert.Equal((0f, 2f), (a.delay, a.time));
        Assert.Equal((2f, 1f), (c.delay, c.time));
    }

    [Fact]
    public void Cancelling_the_id_removes_the_waiting_steps_and_leaves_finished_ones_alone()
    {
        using var host = Host();
        var log = new List<string>();
        TweenID handle = default;
        TweenExt.sequence(ref handle)
            .append(() => log.Add("first"))
            .append(1f).append(() => log.Add("second"));
        // The handle holds the id of a sequence, not of a tween, so it reports no tweening even
        // with steps waiting; Cancel still works through it.
        Assert.False(handle.isTweening);

        // Three frames are 0.375 s: the first call has run and the second, due at 1 s, is waiting.
        // The 20 frames after the cancel go well past that time.
        host.Step(3);
        handle.Cancel();
        host.Step(20);

        Assert.Equal(["first"], log);
    }

    [Fact]
    public void A_new_sequence_on_a_handle_cancels_the_old_one_but_binding_a_sequence_cancels_nothing()
    {
        using var host = Host();
        var log = new List<string>();
        TweenID handle = default, other = default;
        TweenExt.sequence(ref handle).append(0.5f).append(() => log.Add("old"));
        TweenExt.sequence(ref handle).append(0.5f).append(() => log.Add("new"));
        Tweens.DelayedCall(null, 0.25f, () => log.Add("tween")).setTweenId(ref other);
        // The handle already belongs to the delayed call. Binding only overwrites the id, so that
        // call must still fire at 0.25 s, unlike the "old" sequence above, which is cancelled when
        // its handle is reused.
        TweenSeq.sequence()!.setTweenId(ref other);

        host.Step(8);

        Assert.Equal(["tween", "new"], log);
    }

    /// <summary>A node taken with or without initialisation is a clean head with its own id; when every node is in use there is none.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_node_taken_from_the_pool_starts_a_clean_sequence_of_its_own_until_the_pool_runs_out(bool initSequence)
    {
        using var host = Host();
        // Three nodes are just enough for one sequence of two steps: the head and one more for
        // each step.
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 64, sequenceCapacity: 3));
        var used = TweenSeq.sequence(initSequence)!;
        used.append(Tweens.Value(null, 0f, 1f, 1f)).join(Tweens.Value(null, 0f, 1f, 2f));
        Assert.Null(TweenSeq.sequence(initSequence));
        // The cancel gives all three nodes back at once, with no frame between it and the next
        // request.
        Tweens.Cancel(used.id);

        var seq = TweenSeq.sequence(initSequence)!;
        // A reused node needs a new id, or a handle kept from the cancelled sequence could cancel
        // this one.
        Assert.NotEqual(used.id, seq.id);
        Assert.Same(seq, seq.current);
        Assert.Null(seq.previous);
        Assert.Null(seq.tween);
        Assert.Equal(0f, seq.totalDelay);
        Assert.False(seq.isJoin);
        var pause = Tweens.Value(null, 0f, 1f, 0.5f);
        seq.append(0.25f).append(pause);
        Assert.Equal(0.25f, pause.delay);
        Tweens.Cancel(seq.id);
        Assert.False(pause.isTweening);
    }

    [Fact]
    public void A_reset_node_forgets_its_step_and_keeps_its_id()
    {
        using var host = Host();
        var seq = TweenSeq.sequence()!;
        seq.append(0.5f).append(Tweens.Value(null, 0f, 1f, 1f)).join(Tweens.Value(null, 0f, 1f, 1f));
        // The previous node holds the joined tween, so reset has a step to clear; the open node at
        // current has none yet.
        var node = seq.current.previous!;
        int id = node.id;
        node.reset();
        Assert.Equal((null, null, 0f, false, id), (node.previous, node.tween, node.totalDelay, node.isJoin, node.id));
    }

    [Fact]
    public void Ids_stay_outside_the_engine_s_slots_and_change_when_a_node_is_reused()
    {
        using var host = Host();
        host.runtime.AddSystem(new TweenEngine(capacity: 400));
        var node = TweenSeq.sequence()!;
        node.init(403, 5);
        // The slot fills the low 16 bits of the id and the second argument counts above them: 403
        // + 5 × 65536 = 328083.
        Assert.Equal(403 + 5 * 65536, node.id);

        var seen = new HashSet<int>();
        for (int frame = 0; frame < 3; frame++)
        {
            for (int i = 0; i < 10; i++)
            {
                var seq = TweenSeq.sequence()!;
                // The low 16 bits start at the engine's capacity of 400, which keeps sequence ids
                // apart from the slots of its tweens.
                Assert.True((seq.id & 0xFFFF) >= 400);
                Assert.True(seq.id >= 0);
                // Ids are collected across frames, so a node handed out again under an earlier id
                // makes Add return false.
                Assert.True(seen.Add(seq.id));
                seq.append(0.1f);
            }
            host.Step();
        }
    }

    [Fact]
    public void Nodes_go_back_once_a_sequence_s_steps_have_ended_or_when_it_never_had_one()
    {
        using var host = Host();
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 64, sequenceCapacity: 8));
        TweenID running = default;
        // The long call keeps its two nodes for the whole loop, which lasts only 5 s, so six are
        // left for the short sequences.
        TweenExt.sequence(ref running).append(Tweens.DelayedCall(null, 100f, () => { }));

        // Each frame builds a pause alone (one node) and a short call (two nodes): with eight nodes
        // the frames run out at once unless each sequence gives its nodes back.
        for (int frame = 0; frame < 40; frame++)
        {
            TweenSeq.sequence()!.append(0.5f);
            TweenSeq.sequence()!.append(Tweens.DelayedCall(null, 0.1f, () => { }));
            host.Step();
        }
        host.Step(2);
        // What remains is the long call's pair. The two extra frames let the last short call, 0.1
        // s long, end and its nodes return.
        Assert.Equal(2, engine.sequenceNodesInUse);

        running.Cancel();
        Assert.Equal(0, engine.sequenceNodesInUse);
    }

    [Fact]
    public void Starting_and_cancelling_sequences_allocates_nothing_in_steady_state()
    {
        using var host = Host();
        var owner = new SceneObject("owner");
        // Created once outside the measured code, so that no delegate is allocated in the loop.
        Action done = () => { };
        TweenID handle = default;
        void Frame()
        {
            // The appended call would end 0.3 s after its start but a frame is 0.125 s, so each
            // new sequence on the handle cancels one that is still running. Both building and
            // cancelling are thus measured.
            TweenExt.sequence(ref handle).append(0.1f).append(Tweens.DelayedCall(owner, 0.2f, done)).join(done);
            host.Step();
        }

        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++) Frame();
        }));
    }
}
