/*
 * Checks the path built from a cubic curve: even speed along it, directions and normals, the rules
 * past its ends, and the closest-point searches. The tests build a CubicPath from anchors, turn it
 * into a VertexPath and query that by progress from 0 to 1. The last test stays with the curve and
 * its control points.
 */
using Stackslide.Engine.Paths;

public class VertexPathTests
{
    /// <summary>
    /// The anchors lie unevenly, from about 4.1 to 6.4 apart, so equal steps of the raw curve
    /// parameter would not give equal speed.
    /// </summary>
    static readonly Vector3[] winding = [new(0, 0, 0), new(4, 0, 1), new(5, 2, 6), new(-1, 1, 8), new(-3, 0, 3)];

    /// <summary>
    /// The control lengths run from nearly sharp corners at 0.02 to wide swings at 5, where
    /// curvature and raw speed vary in different ways.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.02f)]
    [InlineData(5f)]
    public void Progress_moves_at_constant_speed_every_step_the_same_arc_length_within_a_percent(float controlLength)
    {
        var path = new VertexPath(new CubicPath(winding) { autoControlLength = controlLength }, null);
        const int Steps = 200;
        var arcs = new float[Steps];
        for (int i = 0; i < Steps; i++)
        {
            // Each step's arc measured finely on its own, not by the vertices it was built from.
            float arc = 0;
            // Twenty short chords stand in for the arc of one step; a single chord would cut the
            // corners and come out too short.
            var last = path.GetPointAtTime(i / (float)Steps, EndOfPathInstruction.Stop);
            for (int k = 1; k <= 20; k++)
            {
                var p = path.GetPointAtTime((i + k / 20f) / Steps, EndOfPathInstruction.Stop);
                arc += Vector3.Distance(last, p);
                last = p;
            }
            arcs[i] = arc;
        }
        // The mean comes from the path's own length, so the test also fails if that length
        // disagrees with the measured arcs.
        float mean = path.length / Steps;
        Assert.All(arcs, arc => Assert.InRange(arc, mean * 0.99f, mean * 1.01f));
        Assert.Equal(winding[0], path.GetPointAtTime(0, EndOfPathInstruction.Stop));
        Assert.True(Vector3.Distance(winding[^1], path.GetPointAtTime(1, EndOfPathInstruction.Stop)) < 1e-4f);
    }

    [Fact]
    public void Tangents_follow_the_path_and_normals_stand_square_to_them_turned_by_the_anchor_angles()
    {
        var curve = new CubicPath(winding);
        var plain = new VertexPath(curve, null);
        for (float t = 0; t <= 1; t += 0.05f)
        {
            // A short step ahead along the path gives the direction without relying on the stored
            // tangents.
            var ahead = plain.GetPointAtTime(t + 0.001f, EndOfPathInstruction.Stop) - plain.GetPointAtTime(t, EndOfPathInstruction.Stop);
            Assert.True(Vector3.Dot(Vector3.Normalize(ahead), plain.GetDirection(t, EndOfPathInstruction.Stop)) > 0.99f, $"tangent at {t}");
            Assert.Equal(0, Vector3.Dot(plain.GetNormal(t, EndOfPathInstruction.Stop), plain.GetDirection(t, EndOfPathInstruction.Stop)), 2);
        }

        // The angle is changed after plain was built, and plain must keep its old normals: before
        // is read from it below and compared with the turned one.
        curve.globalNormalsAngle = 90;
        var turned = new VertexPath(curve, null);
        var before = plain.GetNormal(0f, EndOfPathInstruction.Stop);
        var after = turned.GetNormal(0f, EndOfPathInstruction.Stop);
        Assert.Equal(0, Vector3.Dot(before, after), 3);
        // Being square allows a turn either way; the cross product pointing along the path settles
        // that it is +90 degrees about the direction of travel.
        Assert.Equal(1, Vector3.Dot(Vector3.Cross(before, after), turned.GetDirection(0f, EndOfPathInstruction.Stop)), 3);
    }

    /// <summary>
    /// On a straight path of length 10, a progress of 1.25 stops at x = 10, loops round to 2.5 or
    /// turns back to 7.5.
    /// </summary>
    [Theory]
    [InlineData(1.25f, EndOfPathInstruction.Stop, 1f)]
    [InlineData(-0.5f, EndOfPathInstruction.Stop, 0f)]
    [InlineData(1.25f, EndOfPathInstruction.Loop, 0.25f)]
    [InlineData(1.25f, EndOfPathInstruction.Reverse, 0.75f)]
    [InlineData(-0.25f, EndOfPathInstruction.Reverse, 0.25f)]
    public void Past_an_end_the_rule_decides_where_the_progress_lands(float t, EndOfPathInstruction end, float landsAt)
    {
        var path = new VertexPath(new CubicPath([Vector3.Zero, new Vector3(10, 0, 0)]), null);
        Assert.Equal(landsAt * 10, path.GetPointAtTime(t, end).X, 3);
    }

    [Fact]
    public void The_closest_point_of_the_path_is_found_by_progress_and_by_distance()
    {
        // The shortest control length makes this nearly two straight legs of 10 with a corner. The
        // first query is nearest to (5, 0, 0), 5 of 20 along, so 0.25; the second is nearest to
        // (10, 0, 5), so 10 + 5 = 15.
        var path = new VertexPath(new CubicPath([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)]) { autoControlLength = 0 }, null);
        Assert.Equal(0.25f, path.GetClosestTimeOnPath(new Vector3(5, 3, -2)), 2);
        Assert.Equal(15f, path.GetClosestDistanceAlongPath(new Vector3(12, 1, 5)), 1);
        Assert.Equal(20f, path.length, 1);
    }

    [Fact]
    public void A_mirrored_path_keeps_an_anchors_controls_opposite_and_equally_long()
    {
        var curve = new CubicPath(winding) { controlMode = ControlMode.Mirrored };
        // Point 3 is the second anchor, with points 2 and 4 as its controls. Moving 4 must make 2
        // follow, so that both offsets from the anchor stay equal and opposite.
        curve.MovePoint(4, curve[4] + new Vector3(0, 3, 0));
        Assert.Equal(curve[3] - curve[2], curve[4] - curve[3]);
        // A length below the minimum, here -1, is raised to it rather than refused.
        Assert.Equal(CubicPath.MinControlLength, new CubicPath(winding) { autoControlLength = -1 }.autoControlLength);
    }
}
