/// <summary>Motion helpers: a float, a chase, a hanging point, two walking legs and a turn toward travel.</summary>
public sealed class MotionPage : GalleryPage
{
    static readonly Color warm = new(1f, 0.7f, 0.35f);
    static readonly Color cool = new(0.4f, 0.75f, 1f);
    static readonly Color green = new(0.5f, 0.9f, 0.55f);

    /// <summary>
    /// Each play hands the same field to setTweenId by reference, so the handles must outlast a
    /// single play. The walk and the post have one each and do not share a handle.
    /// </summary>
    TweenID walkTween, goalTween;

    public override string title => "Motion helpers";
    public override string key => "motion";
    public override int order => 70;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Small behaviours that move or watch an object: each runs by itself once placed.");
        var floater = stage.Ball("Floater", new Vector3(-3f, 0.6f, 2f), warm, 0.5f).sceneObject.AddComponent<FloatingObject>();
        floater.offset = new Vector3(0, 0.6f, 0);

        var goal = stage.Cube("Goal", new Vector3(-1f, 0.3f, 2.2f), green, 0.3f);
        var chaser = stage.Ball("Chaser", new Vector3(-1f, 0.3f, 0.4f), cool, 0.4f).sceneObject.AddComponent<Approacher>();

        var left = stage.Cube("Post A", new Vector3(1f, 1.4f, 2f), warm, 0.25f).transform;
        var right = stage.Cube("Post B", new Vector3(3f, 0.6f, 2f), warm, 0.25f).transform;
        // The posts are passed as transforms, not as positions, so the point can follow a post
        // that moves later. Its x of 2 is midway between theirs, 1 and 3.
        var hanging = stage.Ball("Hanging point", new Vector3(2f, 0.5f, 2f), cool, 0.3f).sceneObject.AddComponent<LerpPoint>();
        (hanging.startPos, hanging.endPos, hanging.lerpValue2) = (left, right, 1f);

        var body = stage.Cube("Walker", new Vector3(-2f, 0.9f, -0.6f), warm, 0.5f).sceneObject;
        // The legs are placed from the walker's position, so the body has to exist first.
        var legs = new[] { Leg(stage, body, -0.25f), Leg(stage, body, 0.25f) };
        // Both legs must be made before either can be given the pair. Each gets the same array,
        // which includes itself.
        foreach (var leg in legs) leg.legs = legs;
        var tracker = body.AddComponent<LastPos>();
        tracker.treashold = 0.2f;
        var facing = body.AddComponent<AutoFacing>();
        facing.lastPos = tracker;
        facing.keepUpright = true;

        stage.Effect("Chase the goal", "approacher.MoveTo(goal, 0.35f, 0.05f).SetOnComplete(hop)", () =>
        {
            // The goal jumps to a random x between -1.8 and -0.2 before the chase starts, so
            // repeated plays have somewhere new to go.
            goal.transform.localPosition = new Vector3(-1f + Rand.Range(-0.8f, 0.8f), 0.3f, 2.2f);
            chaser.MoveTo(goal.transform, 0.35f, 0.05f).SetOnComplete(() => chaser.sceneObject.instantScale(1.2f));
        });
        stage.Effect("Walk there and back", "leg.legs = both; body moves, feet step in turn", () =>
        {
            // The walker is put back at its start before the tween is made. Played again in
            // mid-walk, it would otherwise set out from wherever it stood.
            body.transform.localPosition = new Vector3(-2f, 0.9f, -0.6f);
            Tweens.MoveLocalX(body.transform, 2.5f, 2.4f).setEase(TweenEase.InOutSine).setLoopPingPong(1).setTweenId(ref walkTween);
        });
        // Post A starts at height 1.4 and rises to 2.2 while post B stays at 0.6, so B is the
        // lower one throughout.
        stage.Effect("Lift a post", "lerpPoint.lerpValue2 = 1  // hangs at the lower post's height", () =>
            Tweens.MoveLocalY(left, 2.2f, 0.6f).setEase(TweenEase.OutBack).setLoopPingPong(1).setTweenId(ref goalTween));
        stage.Effect("Let the float run out", "floatingObject.Cancel()", floater.Cancel);
    }

    static Leg Leg(GalleryStage stage, SceneObject body, float side)
    {
        var hip = new SceneObject("Hip");
        hip.transform.SetParent(body.transform, false);
        // The hip is a child of a body scaled to 0.5, so the offset is doubled to cancel that: a
        // side of 0.25 becomes 0.5 locally and 0.25 on the stage, level with the foot.
        hip.transform.localPosition = new Vector3(side * 2, 0, 0);
        // The foot belongs to the stage and not to the body, so it is not dragged along when the
        // body moves. The body's local position can be used as it is, since both share the stage
        // root. The height comes to 0.9 - 0.8 = 0.1, half the foot's size, which rests it on y =
        // 0.
        var foot = stage.Ball("Foot", body.transform.localPosition + new Vector3(side, -0.8f, 0), green, 0.2f);
        var leg = hip.AddComponent<Leg>();
        (leg.hip, leg.feet, leg.moveDelta) = (hip.transform, foot.transform, 0.35f);
        return leg;
    }
}
