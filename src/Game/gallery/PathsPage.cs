/// <summary>Paths walked at constant speed, objects laid along them, a rail bent along a spline, a rope and a stretched line.</summary>
public sealed class PathsPage : GalleryPage
{
    static readonly Vector3[] railAnchors = [new(-2.1f, -0.2f, 0f), new(-0.5f, 1.3f, 0f), new(1.3f, -0.4f, 0f), new(3.3f, 1f, 0f)];
    static readonly Vector3[] walkPoints = [new(-1.6f, 2.3f, 0f), new(0.6f, 2.3f, 0f), new(0.6f, 1.8f, 0f), new(3f, 1.8f, 0f)];

    public override string title => "Paths and lines";
    public override string key => "paths";
    public override int order => 80;

    public override void Build(GalleryStage stage)
    {
        stage.Note("A 0 … 1 progress walks a path at constant speed; children lie along it by distance; ropes and lines follow their ends.");
        // Built first, because the rider and the row both take it as their path source.
        var rail = Rail(stage);
        var rider = stage.Ball("Rider", Vector3.Zero, new Color(1f, 0.75f, 0.3f), 0.35f).sceneObject.AddComponent<ObjectPlacer>();
        rider.pathSource = rail;
        // Moves the ball from the origin, where it was made, to the start of the rail before any
        // effect is played.
        rider.SetRatio(0);

        var row = stage.AddObject("Row", Vector3.Zero).AddComponent<ObjectPlacer>();
        row.pathSource = rail;
        var fill = row.sceneObject.AddComponent<InstantiateChildren>();
        fill.childTemplate = stage.Cube("Placed", Vector3.Zero, new Color(0.45f, 0.7f, 1f), 0.16f).sceneObject;
        // The template is itself an object on the stage, so it is switched off to keep it from
        // showing beside its copies.
        fill.childTemplate.SetActive(false);
        fill.count = 12;
        // Called by hand once the template and count are set, and before the row's OnValidate,
        // which needs the children to lay out.
        fill.OnCountChanged();
        row.updateChild = true;
        row.distance = 1.5f;
        row.positionOffset = new Vector3(0, 0.3f, 0);
        row.gap = new Vector3(0.25f, 0.25f, 0.45f);
        // The product must match the 12 children made above: 1 × 1 × 12 here, 2 × 2 × 3 in the
        // effect below.
        row.count = new Vector3(1, 1, 12);
        row.OnValidate();

        var walk = Walk(stage);
        var walker = stage.Ball("Walker", walkPoints[0], new Color(1f, 0.5f, 0.6f), 0.25f);
        var knots = Rope(stage);
        var end = StretchedLine(stage);

        // Rides from the nearer end to the other. At ratio 0.3 it runs 0 to 1, at 0.7 it runs 1 to
        // 0; the tween starts at the end itself, not at the rider's present ratio.
        stage.Effect("Ride the path at constant speed", "TweenExt.Tween(placer, 0, 1).setOnUpdate(placer.SetRatio)", () =>
            TweenExt.Tween(rider, rider.ratio < 0.5f ? 0f : 1f, rider.ratio < 0.5f ? 1f : 0f).setTime(2f).setOnUpdate(rider.SetRatio));
        stage.Effect("Lay the children out: 2 × 2 × 3", "placer.count = (2, 2, 3); placer.OnValidate()", () =>
        {
            // The exact comparison with 12 works because only these two literal layouts are ever
            // assigned to count.
            row.count = row.count.Z == 12 ? new Vector3(2, 2, 3) : new Vector3(1, 1, 12);
            row.OnValidate();
        });
        stage.Effect("Bend the rail: the spline mesh follows", "path.MovePoint(3, p); creator.TriggerPathUpdate()", () =>
        {
            var curve = rail.bezierPath;
            // Point 3 of the curve is the second anchor, as each cubic segment holds an anchor,
            // two handles and the next anchor. The value is its offset from the starting height of
            // 1.3: the first press goes from 0 to −1.6 (height −0.3), and a press from below −0.8
            // goes back to 0.
            float from = curve[3].Y - railAnchors[1].Y;
            TweenExt.Tween(rail, from, from < -0.8f ? 0f : -1.6f).setTime(0.6f).setEase(TweenEase.InOutSine).setOnUpdate((float v) =>
            {
                // Measured from the fixed anchor rather than added to the last position, so
                // repeated presses do not drift. The path is updated before the rider and the row,
                // since both read their places from it.
                curve.MovePoint(3, railAnchors[1] + new Vector3(0, v, 0));
                rail.TriggerPathUpdate();
                rider.UpdateByRatio();
                row.UpdateChildren();
            });
        });
        stage.Effect("Walk a line path of way points", "linePath.UpdatePath(); linePath.MoveAlongPath()", () =>
        {
            // The points are added again on each press, so the old ones are cleared first, and the
            // path is rebuilt before the walk along it starts.
            walk.Clear();
            foreach (var point in walkPoints) walk.AddPos(point);
            walk.UpdatePath();
            walk.MoveAlongPath().setTime(1.5f);
            // The tweened value is ignored; the tween only serves to copy the path's current
            // position to the ball on each update. It lasts 0.1 s longer than the walk, so the
            // ball also gets the final position.
            TweenExt.Tween(walker, 0f, 1f).setTime(1.6f).setOnUpdate((float _) => walker.transform.position = walk.currentPos);
        });
        // The middle knot's height picks the direction: it starts at −0.6, so the first press
        // passes 1.2.
        stage.Effect("Swing the rope", "stringRenderer  // a smooth line through its knots, every frame", () =>
            TweenExt.MoveByY(knots[1].sceneObject, knots[1].position.Y > 0 ? -1.2f : 1.2f, 0.5f).setEase(TweenEase.OutBack));
        // B starts at x = 0.1, which is not above 0.5, so the first press passes 1 and lengthens
        // the line away from A.
        stage.Effect("Stretch the shape line", "shapeLine  // start at A, end at B, every frame", () =>
            TweenExt.MoveByX(end.sceneObject, end.position.X > 0.5f ? -1f : 1f, 0.4f).setEase(TweenEase.OutCubic));
    }

    /// <summary>
    /// Chains the parts that let the mesh follow the curve: PathToSpline reads the creator's path,
    /// and Spline and SplineMesh sit on the same object. The creator is linked before it is given
    /// its curve, so the link is in place when the curve arrives.
    /// </summary>
    static PathCreator Rail(GalleryStage stage)
    {
        var go = stage.AddObject("Rail", Vector3.Zero);
        go.AddComponent<Spline>();
        GameAssets.AddMesh(go, GameAssets.box, GameAssets.Lit("Rail", new Color(0.55f, 0.58f, 0.68f)));
        var mesh = go.AddComponent<SplineMesh>();
        mesh.width = 0.14f;
        mesh.thickness = 0.14f;
        var creator = go.AddComponent<PathCreator>();
        var curve = new CubicPath(railAnchors) { globalNormalsAngle = 90 };
        go.AddComponent<PathToSpline>().pathSource = creator;
        creator.bezierPath = curve;
        return creator;
    }

    /// <summary>
    /// Returns a path with no points yet; the walk effect fills it on each press.
    /// </summary>
    static LinePath Walk(GalleryStage stage)
    {
        var go = stage.AddObject("Walk", Vector3.Zero);
        var walk = go.AddComponent<LinePath>();
        walk.creator = go.AddComponent<PathCreator>();
        var line = stage.AddObject("Walk line", Vector3.Zero).AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.05f;
        line.colorGradient = Gradient.Between(new Color(1f, 0.5f, 0.6f), new Color(1f, 0.5f, 0.6f));
        line.sharedMaterial = new Material(Shader.unlit, "Walk line");
        walk.lineRenderer = line;
        walk.SetVisual(false);
        return walk;
    }

    /// <summary>
    /// Returns the knots so that the effect can move the middle one; the rope holds the same array
    /// of transforms and follows.
    /// </summary>
    static Transform[] Rope(GalleryStage stage)
    {
        var knots = new[] { new Vector3(1.2f, -1.2f, 0f), new Vector3(2.2f, -0.6f, 0f), new Vector3(3.3f, -1.2f, 0f) }
            .Select((p, i) => stage.Ball("Knot " + i, p, new Color(0.9f, 0.85f, 0.4f), 0.18f).transform).ToArray();
        var rope = stage.AddObject("Rope", Vector3.Zero).AddComponent<StringRenderer>();
        rope.samplePoints = knots;
        rope.sampleCount = 24;
        // Has to come before the next line, which relies on lineRenderer no longer being null.
        rope.CheckComponents();
        rope.lineRenderer!.startWidth = rope.lineRenderer.endWidth = 0.06f;
        rope.lineRenderer.colorGradient = Gradient.Between(new Color(0.95f, 0.9f, 0.5f), new Color(0.95f, 0.6f, 0.3f));
        return knots;
    }

    /// <summary>
    /// Returns only B, the end the effect moves; A stays where it is.
    /// </summary>
    static Transform StretchedLine(GalleryStage stage)
    {
        var a = stage.Ball("A", new Vector3(-1.7f, -1.4f, 0f), new Color(0.5f, 0.9f, 0.6f), 0.2f).transform;
        var b = stage.Ball("B", new Vector3(0.1f, -1.4f, 0f), new Color(0.5f, 0.9f, 0.6f), 0.2f).transform;
        var shape = stage.AddObject("Shape line", Vector3.Zero);
        var line = shape.AddComponent<Line>();
        line.thickness = 0.06f;
        line.color = new Color(0.5f, 0.9f, 0.6f);
        var follow = shape.AddComponent<ShapeLine>();
        (follow.line, follow.pointA, follow.pointB) = (line, a, b);
        return b;
    }
}
