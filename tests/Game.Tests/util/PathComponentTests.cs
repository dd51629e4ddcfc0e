/*
 * Tests components that place or move things along paths and lines: a placer that lays out
 * children on a grid, a path copied to a spline, a walker, a string, a line between two
 * transforms, and a filler that makes a placer's children. Most tests build a small scene on a
 * headless host, set fields and read positions back. Straight gives the placer a path of known
 * length, so expected places can be worked out by hand. Some components react to an assignment or
 * a call, others only once a frame has been played.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Paths;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shapes;

public class PathComponentTests
{
    /// <summary>A straight path 10 long along +X, at the world origin.</summary>
    static PathCreator Straight()
    {
        var creator = new SceneObject("Path").AddComponent<PathCreator>();
        creator.bezierPath = new CubicPath([Vector3.Zero, new Vector3(10, 0, 0)]);
        return creator;
    }

    static ObjectPlacer Placer(int children, Vector3 count)
    {
        var placer = new SceneObject("Placer").AddComponent<ObjectPlacer>();
        placer.pathSource = Straight();
        for (int i = 0; i < children; i++) new SceneObject("Child " + i).transform.SetParent(placer.transform, false);
        placer.updateChild = true;
        // The parts of gap and count stand for columns, rows and layers, in that order. The layer
        // gap of 0.5 differs from the other two, so mixed-up axes would show in the positions.
        placer.gap = new Vector3(1, 1, 0.5f);
        placer.count = count;
        // Called by hand, and last, because it applies the fields set above to the children
        // already attached.
        placer.OnValidate();
        return placer;
    }

    /// <summary>
    /// With 2 columns, 3 rows and 4 layers a column holds 12 children. Child 23 is 12 + 2 * 4 + 3,
    /// so column 1, row 2, layer 3. Child 24 would open a third column but stays in column 1 and
    /// starts again at row 0, layer 0, the same place as child 12. Child 29 is five further on: row
    /// 1, layer 1.
    /// </summary>
    [Theory]
    // child, column, row, layer
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 0, 1, 1)]
    [InlineData(12, 1, 0, 0)]
    [InlineData(23, 1, 2, 3)]
    [InlineData(24, 1, 0, 0)]
    [InlineData(29, 1, 1, 1)]
    public void Children_fill_the_layers_along_the_path_then_rows_then_columns_and_overflow_stays_in_the_last_column(int child, int column, int row, int layer)
    {
        using var host = new HeadlessHost();
        var placer = Placer(30, new Vector3(2, 3, 4));
        var position = placer.transform.GetChild(child).position;
        Assert.Equal(layer * 0.5f, position.X, 3);
        // Along +X, the path's frame has its up on +Y and its left-to-right across it on −Z.
        Assert.Equal(row, position.Y, 3);
        Assert.Equal(column, MathF.Abs(position.Z), 3);
        Assert.Equal((column, row), placer.GetChildGapXY(child));
    }

    [Fact]
    public void Counts_become_whole_numbers_of_at_least_one_halves_going_to_the_even_neighbour()
    {
        using var host = new HeadlessHost();
        // 0.4 rounds to 0 and is raised to 1, 2.5 goes to 2 and 3.5 to 4.
        var placer = Placer(0, new Vector3(0.4f, 2.5f, 3.5f));
        Assert.Equal(new Vector3(1, 2, 4), placer.count);
    }

    [Theory]
    [InlineData(4f, 4f, 0.4f)]
    [InlineData(25f, 10f, 1f)]
    [InlineData(-3f, 0f, 0f)]
    public void Distance_and_progress_keep_in_step_and_stay_on_the_path(float set, float distance, float ratio)
    {
        using var host = new HeadlessHost();
        var placer = Placer(0, Vector3.One);
        // The path is 10 long, so 4 gives a ratio of 0.4, 25 is held at 10 and -3 at 0. The placer
        // itself moves to that distance along X.
        placer.SetDistance(set);
        Assert.Equal(distance, placer.distance, 3);
        Assert.Equal(ratio, placer.ratio, 3);
        Assert.Equal(distance, placer.transform.position.X, 3);

        // Goes the other way, from ratio to distance: 0.4 doubled gives 8, while 1 doubled is held
        // at 1 and gives 10.
        placer.SetRatio(ratio * 2);
        Assert.Equal(Math.Min(ratio * 2, 1) * 10, placer.distance, 2);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 3)]
    public void The_spline_gets_one_node_per_anchor_at_its_anchor(int nodesBefore, int anchors)
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Rail");
        var spline = go.AddComponent<Spline>();
        // One case starts with too many nodes and the other with too few, so the list has to
        // shrink to three or grow to three.
        for (int i = 0; i < nodesBefore; i++) spline.nodes.Add(new SplineNode(Vector3.Zero, Vector3.One));
        var creator = go.AddComponent<PathCreator>();
        var points = new[] { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4) };
        go.AddComponent<PathToSpline>();
        // The converter is added before this assignment and nothing is called after it, so setting
        // the path must itself bring the spline up to date.
        creator.bezierPath = new CubicPath(points.AsSpan(0, anchors));

        Assert.Equal(anchors, spline.nodes.Count);
        for (int i = 0; i < anchors; i++) Assert.Equal(points[i], spline.nodes[i].position);
        Assert.Equal(ControlMode.Mirrored, creator.bezierPath.controlMode);
        // The last node's direction point is its incoming control mirrored through it.
        var last = creator.bezierPath;
        Assert.Equal(2 * last[last.numPoints - 1] - last[last.numPoints - 2], spline.nodes[^1].direction);
    }

    [Fact]
    public void A_line_path_walks_from_its_first_way_point_to_its_last_as_its_tween_runs()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Walk");
        var line = go.AddComponent<LinePath>();
        line.lineRenderer = new SceneObject("Line").AddComponent<LineRenderer>();
        line.creator = go.AddComponent<PathCreator>();
        line.AddPos(Vector3.Zero);
        // A single way point is not yet a line, but the update has to accept it and keep the
        // point.
        line.UpdatePath();
        Assert.Equal(1, line.pointCount);
        line.AddPos(new Vector3(0, 0, 6));
        line.AddPos(new Vector3(6, 0, 6));
        line.UpdatePath();
        Assert.Equal(3, line.lineRenderer.positionCount);

        // The way points form two legs of 6, so the corner (0, 0, 6) is where the walker should be
        // at about half time. The last leg runs along +X, which is the direction expected at the
        // end.
        line.MoveAlongPath().setTime(1f);
        var seen = new List<Vector3>();
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            seen.Add(line.currentPos);
        }
        Assert.True(Vector3.Distance(new Vector3(6, 0, 6), seen[^1]) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 6), seen[30]) < 0.3f, $"at half time {seen[30]}");
        Assert.Equal(1f, line.currentDiretion.X, 2);

        line.Clear();
        Assert.False(line.lineRenderer.sceneObject.activeSelf);
    }

    [Fact]
    public void A_string_lays_its_points_at_even_progress_through_its_samples_under_the_holder()
    {
        using var host = new HeadlessHost();
        var samples = new[] { new Vector3(0, 0, 0), new Vector3(5, 0, 0) }
            .Select(p => { var t = new SceneObject("Knot").transform; t.position = p; return t; }).ToArray();
        var rope = new SceneObject("Rope").AddComponent<StringRenderer>();
        // The offset shows that the rope is really moved: it ends under the shared holder at the
        // origin, so its own position does not shift the points.
        rope.transform.position = new Vector3(3, 3, 3);
        rope.samplePoints = samples;
        host.Step(2);
        Assert.Same(StringHolder._instance!.transform, rope.transform.parent);
        Assert.Equal(Vector3.Zero, rope.transform.position);
        // Six points over the 5 units between the two samples lie 1 apart. Rounding removes
        // floating-point noise before the exact comparison.
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 5f }, rope.posArray.Select(p => MathF.Round(p.X, 3)));

        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            // Moving a sample each time makes the rope work out its points afresh, so the
            // measurement covers a real update and not an idle frame.
            samples[0].position += new Vector3(0, 0.01f, 0);
            host.Step();
        }));

        // Once hidden, the string stops following its samples: they now span 10 units, yet the
        // last point stays at 5.
        rope.HideString();
        samples[0].position = Vector3.Zero;
        samples[1].position = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal(5f, rope.lineRenderer!.GetPosition(5).X, 3);
    }

    [Fact]
    public void A_shape_line_follows_its_two_ends()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("Line").AddComponent<Line>();
        // The line's ends are local to its own object. With that object at (1, 0, 0), A at the
        // origin becomes (-1, 0, 0) and B at (4, 2, 0) becomes (3, 2, 0).
        line.transform.position = new Vector3(1, 0, 0);
        var shape = line.sceneObject.AddComponent<ShapeLine>();
        shape.line = line;
        (shape.pointA, shape.pointB) = (new SceneObject("A").transform, new SceneObject("B").transform);
        shape.pointB.position = new Vector3(4, 2, 0);
        host.Step();
        Assert.Equal(new Vector3(-1, 0, 0), line.start);
        Assert.Equal(new Vector3(3, 2, 0), line.end);
    }

    [Fact]
    public void A_filled_placer_gets_exactly_its_count_of_copies_and_a_refill_replaces_them()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Post");
        template.SetActive(false);
        var placer = Placer(0, new Vector3(1, 1, 8));
        var fill = placer.sceneObject.AddComponent<InstantiateChildren>();
        (fill.childTemplate, fill.count) = (template, 5);
        fill.OnCountChanged();
        fill.count = 3;
        fill.OnCountChanged();
        // A frame is played before counting. Three children, and not eight, show that the five
        // copies of the first fill are gone.
        host.Step();
        Assert.Equal(3, placer.transform.childCount);
        Assert.Equal("Post 2", placer.transform.GetChild(2).name);
        // The placer has one column, one row and eight layers with a gap of 0.5, so the third
        // child, numbered from 0 as "Post 2", sits at 2 * 0.5 = 1.
        placer.UpdateChildren();
        Assert.Equal(1f, placer.transform.GetChild(2).position.X, 3);
    }
}
