/*
 * Exercises the small motion components one at a time, on bare scene objects in a headless host. A
 * test sets a component's fields, steps the host so that it runs, and compares the resulting
 * transform or tween state with figures worked out by hand. LastPos supplies the direction that
 * AutoFacing turns toward, so those two are tested together, and the legs are tested as a pair
 * because they watch each other.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class MotionHelperTests
{
    [Fact]
    public void A_creeping_object_adds_up_its_movement_until_it_passes_the_threshold()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("creeper");
        var tracker = go.AddComponent<LastPos>();
        // One step before moving lets the tracker take the starting position as its reference.
        host.Step();
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            go.transform.position += new Vector3(0.004f, 0, 0);
            host.Step();
            seen.Add(tracker.direction.X);
        }
        // Renewed once the movement passes 0.01: at the third step, and again at the sixth.
        Assert.Equal(new[] { 0.004f, 0.008f, 0.012f, 0.004f, 0.008f, 0.012f }, seen.Select(x => MathF.Round(x, 4)));
        // The last movement that passed the threshold is kept here, while direction starts again
        // from small values.
        Assert.Equal(0.012f, tracker.nonZeroDirection.X, 4);

        tracker.Reset();
        Assert.False(tracker.isMoving);
        Assert.Equal(0, tracker.delta);
    }

    [Theory]
    [InlineData(0.05f, 0.05f, false)]
    [InlineData(0.3f, 0.3f, true)]
    // Lifted (a stack grew under it) while nudged a little aside (tipped by a bump): no travel across the ground.
    [InlineData(0.01f, 0.3f, false)]
    public void Facing_turns_only_toward_real_travel(float side, float up, bool turns)
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("walker");
        var tracker = go.AddComponent<LastPos>();
        // The nudge is shorter than this threshold, at most about 0.42, so the tracker does not
        // renew its reference and goes on reporting the same direction through the 30 steps of
        // turning.
        tracker.treashold = 1;
        var facing = go.AddComponent<AutoFacing>();
        facing.lastPos = tracker;
        facing.keepUpright = true;
        host.Step();
        go.transform.position += new Vector3(side, up, 0);
        host.Step(30);

        var forward = Vector3.Transform(Vector3.UnitZ, go.transform.rotation);
        if (turns)
        {
            Assert.True(forward.X > 0.95f, $"faces {forward}");
            // The object rose as much as it went aside, yet keepUpright leaves its gaze level.
            Assert.Equal(0, forward.Y, 4);
        }
        else Assert.Equal(Vector3.UnitZ, forward);
    }

    [Fact]
    public void An_approacher_that_starts_on_its_target_arrives_at_once()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("target");
        target.transform.position = new Vector3(5, 0, 0);
        var chaser = new SceneObject("chaser").AddComponent<Approacher>();
        int arrivals = 0;
        // A start ratio of 1 puts the chaser on its target, already inside the 0.25 arrival
        // distance. The callback is set first so that it cannot miss the arrival.
        chaser.SetOnComplete(() => arrivals++).MoveTo(target.transform, 1, 0.25f).SetStartRatio(1);
        host.Step();
        // Completion must come once, on the first step, and end the tween.
        Assert.Equal(1, arrivals);
        Assert.False(chaser.followTween.isTweening);
        Assert.Equal(target.transform.position, chaser.transform.position);
    }

    [Fact]
    public void Each_setter_restarts_the_chase_and_jumps_again()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("target");
        target.transform.position = new Vector3(8, 0, 0);
        var chaser = new SceneObject("chaser").AddComponent<Approacher>();
        int arrivals = 0;
        chaser.SetOnComplete(() => arrivals++);
        // Half of the way from 0 to 8 puts it at 4.
        chaser.MoveTo(target.transform, 0.2f, 0.25f).SetStartRatio(0.5f);
        Assert.Equal(4, chaser.transform.position.X, 4);
        // The ratio is applied again from where the chaser now stands: half of the remaining 4
        // takes it to 6. The order and number of setter calls therefore change the starting point.
        chaser.SetDelay(0.5f);
        Assert.Equal(6, chaser.transform.position.X, 4);

        // Still within the 0.5 s delay, so it has not moved.
        host.Run(0.4f);
        Assert.Equal(6, chaser.transform.position.X, 4);
        host.StepUntil(() => arrivals > 0, 600);
        Assert.Equal(1, arrivals);
        Assert.True(Vector3.Distance(chaser.transform.position, target.transform.position) <= 0.25f);
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(1f, 1f)]
    public void A_lerp_point_goal_height_runs_from_the_higher_end_to_the_lower(float lerpValue2, float expectedY)
    {
        using var host = new HeadlessHost();
        var start = new SceneObject("start");
        // The ends differ in height so that the two ratios can be told apart: lerpValue 0.25 gives
        // x = 4 × 0.25 = 1, while lerpValue2 alone sets the height, 0 for the higher end at 3 and
        // 1 for the lower at 1.
        start.transform.position = new Vector3(0, 1, 0);
        var end = new SceneObject("end");
        end.transform.position = new Vector3(4, 3, 0);
        var point = new SceneObject("point").AddComponent<LerpPoint>();
        (point.startPos, point.endPos, point.lerpValue, point.lerpValue2) = (start.transform, end.transform, 0.25f, lerpValue2);
        // The object eases toward midPos and does not jump there, so it gets plenty of time to
        // come close.
        host.Run(20);
        Assert.Equal(new Vector3(1, expectedY, 0), point.midPos);
        Assert.True(Vector3.Distance(point.midPos, point.transform.position) < 0.05f, $"at {point.transform.position}");
    }

    [Fact]
    public void Two_legs_of_one_group_never_step_together()
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("body");
        var left = Leg(body, -0.3f);
        var right = Leg(body, 0.3f);
        // Both legs hold the same list, through which one can tell that the other is in the air.
        left.legs = right.legs = [left, right];
        host.Step();
        int steps = 0;
        bool wasMoving = false;
        for (int frame = 0; frame < 120; frame++)
        {
            body.transform.position += new Vector3(0, 0, 0.05f);
            host.Step();
            Assert.False(left.isMoving && right.isMoving);
            // Counts the changes from no leg moving to one moving, so a step that lasts several
            // frames counts once.
            if (left.isMoving || right.isMoving) { if (!wasMoving) steps++; wasMoving = true; }
            else wasMoving = false;
        }
        Assert.True(steps >= 6, $"{steps} steps");
        // The body has gone 120 × 0.05 = 6 units, so neither foot may trail by 2 or more.
        Assert.True(left.feet.position.Z > 4 && right.feet.position.Z > 4);
    }

    static Leg Leg(SceneObject body, float side)
    {
        var hip = new SceneObject("hip");
        hip.transform.SetParent(body.transform, false);
        hip.transform.localPosition = new Vector3(side, 1, 0);
        var foot = new SceneObject("foot");
        // The foot hangs under the body and not under the hip, directly below it at ground level.
        foot.transform.SetParent(body.transform, false);
        foot.transform.localPosition = new Vector3(side, 0, 0);
        var leg = hip.AddComponent<Leg>();
        (leg.hip, leg.feet) = (hip.transform, foot.transform);
        return leg;
    }

    [Fact]
    public void A_cancelled_float_finishes_one_more_swing_and_stops()
    {
        using var host = new HeadlessHost();
        var floater = new SceneObject("floater").AddComponent<FloatingObject>();
        floater.duration = 0.5f;
        host.Run(0.25f);
        Assert.True(floater.mainTween.isTweening);
        floater.Cancel();
        // At 0.65 s, past the 0.5 s duration, it is still moving: the cancel does not cut in when
        // the current swing ends.
        host.Run(0.4f);
        Assert.True(floater.mainTween.isTweening);
        // By 1.15 s the extra swing is over and the object rests at its starting height, not
        // wherever the cancel found it.
        host.Run(0.5f);
        Assert.False(floater.mainTween.isTweening);
        Assert.Equal(0, floater.transform.localPosition.Y, 4);
    }
}
