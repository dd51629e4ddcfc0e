/*
 * Covers the overlap rules between tweens that write the same property of one transform. `Replace`
 * on a newer tween ends the older ones on that property, while `Add` lets each contribute only its
 * own change so that they sum. The rule is set before a tween begins, and the tests step at least
 * once before they look at its effect. `Start` builds a tween of a named kind, so one theory can
 * pair up the different writers.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Tests.Tweening;

public class TweenOverlapsTests
{
    /// <summary>
    /// At 0.05 s a frame, a one-second tween takes twenty steps.
    /// </summary>
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.05f });

    /// <summary>A cube at the origin; one tween toward x = 4, and a newer one, half a second on, toward y = 2.</summary>
    [Theory]
    [InlineData(TweenOverlap.Replace, 0f, 2f, false)]
    [InlineData(TweenOverlap.Add, 4f, 2f, true)]
    public void The_newer_of_two_tweens_on_one_position_replaces_the_older_or_adds_to_it(TweenOverlap rule, float x, float y, bool olderCompletes)
    {
        using var host = Host();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        bool completed = false;
        var older = engine.Move(cube, new Vector3(4, 0, 0), 1f).setOverlap(rule).setOnComplete(() => completed = true);
        host.Run(0.5f);
        var halfway = cube.position;
        // The goal repeats the x the cube has now, so this tween's own change is 2 in y alone.
        // Added to the older tween's 4 in x it ends at (4, 2); when it replaces that tween, x
        // stays where it was.
        engine.Move(cube, new Vector3(halfway.X, 2, 0), 1f).setOverlap(rule);
        host.Step();
        Assert.Equal(rule == TweenOverlap.Replace, !older.isTweening);
        host.Run(1.5f);
        Assert.Equal(rule == TweenOverlap.Replace ? halfway.X : x, cube.position.X, 4);
        Assert.Equal(y, cube.position.Y, 4);
        // A replaced tween ends without its completion callback; under `Add` the older one runs to
        // its end and calls it.
        Assert.Equal(olderCompletes, completed);
    }

    /// <summary>
    /// `other` serves only as the target of a follow. The "value" kind falls to the default arm:
    /// its owner is the same object, but it writes no transform property.
    /// </summary>
    static TweenDescr Start(TweenEngine engine, string kind, Transform t, Transform other) => kind switch
    {
        "move" => engine.Move(t, Vector3.One, 1f),
        "moveX" => engine.MoveX(t, 1f, 1f),
        "path" => engine.MoveBezier(t, [Vector3.Zero, Vector3.One, Vector3.UnitX, Vector3.One], 1f),
        "follow" => engine.FollowDamp(t, other, 0.2f),
        "local" => engine.MoveLocal(t, Vector3.One, 1f),
        "localY" => engine.MoveLocalY(t, 1f, 1f),
        "scale" => engine.Scale(t, Vector3.One * 2f, 1f),
        "turn" => engine.RotateAroundLocal(t, Vector3.UnitY, 90f, 1f),
        _ => engine.Value(t.sceneObject, 0f, 1f, 1f),
    };

    /// <summary>Replace ends what writes the same property of the same transform, whatever its kind, and nothing else.</summary>
    [Theory]
    [InlineData("move", "moveX", true, true)]
    [InlineData("path", "move", true, true)]
    [InlineData("follow", "move", true, true)]
    [InlineData("localY", "local", true, true)]
    [InlineData("turn", "turn", true, true)]
    [InlineData("move", "local", true, false)]
    [InlineData("scale", "move", true, false)]
    [InlineData("value", "move", true, false)]
    [InlineData("move", "move", false, false)]
    public void Replace_ends_the_tweens_on_its_property_of_its_transform(string older, string newer, bool sameObject, bool ends)
    {
        using var host = Host();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        var goal = new SceneObject("goal").transform;
        var first = Start(engine, older, cube, goal);
        // Only the newer tween carries the rule. The pairs show that world moves, single axes,
        // paths and follows count as one property, whereas a local move counts as another although
        // both shift the object.
        Start(engine, newer, sameObject ? cube : goal, cube).setOverlap(TweenOverlap.Replace);
        host.Step();
        Assert.Equal(!ends, first.isTweening);
    }

    /// <summary>A slot handed out again starts without the rule (and the additive change) its last tween had.</summary>
    [Theory]
    [InlineData(TweenOverlap.Replace)]
    [InlineData(TweenOverlap.Add)]
    public void A_reused_slot_keeps_nothing_of_its_last_tween_s_rule(TweenOverlap rule)
    {
        using var host = Host();
        // Two slots, one held by the running move, so the next tween has to take the slot of the
        // finished scale.
        var engine = host.runtime.AddSystem(new TweenEngine(capacity: 2));
        var cube = new SceneObject("cube").transform;
        var running = engine.Move(cube, new Vector3(3, 0, 0), 1f);
        var gone = engine.Scale(cube, new Vector3(2, 1, 1), 0.1f).setOverlap(rule);
        host.Run(0.25f);
        Assert.False(gone.isTweening);

        // For `Replace`, the reused slot gets a move without a rule: a rule left over from the
        // scale would end the running move, which writes the same position. For `Add`, a leftover
        // change of 1 in x would push the scale beyond 2.
        var reused = rule == TweenOverlap.Add
            ? engine.Scale(cube, new Vector3(2, 3, 1), 0.2f).setOverlap(TweenOverlap.Add)
            : engine.Move(cube, Vector3.One, 0.2f);
        Assert.Equal(gone.id & 0xFFFF, reused.id & 0xFFFF);
        host.Run(0.5f);
        // 0.75 s have passed, so the one-second move is still under way unless something ended it.
        Assert.True(running.isTweening);
        // The added change starts from nothing: only this tween's own change, (0, 2, 0), lands.
        Assert.True(Vector3.Distance(new Vector3(2, rule == TweenOverlap.Add ? 3 : 1, 1), cube.localScale) < 1e-5f, $"{cube.localScale}");
    }

    [Fact]
    public void Additive_scales_sum()
    {
        using var host = Host();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        engine.Scale(cube, new Vector3(2, 1, 1), 0.5f).setOverlap(TweenOverlap.Add);
        // Both begin at a scale of (1, 1, 1), so the changes are (1, 0, 0) and (0, 2, 0). They
        // overlap for half a second and end at different times, yet the sum is (2, 3, 1).
        engine.Scale(cube, new Vector3(1, 3, 1), 0.8f).setOverlap(TweenOverlap.Add);
        host.Run(1f);
        // Added a step at a time, the sum is the goal to within rounding.
        Assert.True(Vector3.Distance(new Vector3(2, 3, 1), cube.localScale) < 1e-5f, $"{cube.localScale}");
    }

    [Theory]
    [InlineData(false, "(MoveX) on 'cube': only a move, a local move or a scale can add")]
    [InlineData(true, "(Move) on 'cube': the overlap rule is chosen before it begins")]
    public void An_addition_that_cannot_be_made_is_refused_by_the_tween_s_name(bool begun, string message)
    {
        using var host = Host();
        var engine = host.runtime.GetOrAddSystem<TweenEngine>();
        var cube = new SceneObject("cube").transform;
        // The two refusals differ: a single-axis move can't add at all, while a full move can, but
        // only until its first step.
        var tween = begun ? engine.Move(cube, Vector3.One, 1f) : engine.MoveX(cube, 1f, 1f);
        if (begun) host.Step();
        var error = Record.Exception(() => tween.setOverlap(TweenOverlap.Add));
        Assert.Contains(message, error?.Message);
        // A refused rule leaves the tween itself running.
        Assert.True(tween.isTweening);
    }
}
