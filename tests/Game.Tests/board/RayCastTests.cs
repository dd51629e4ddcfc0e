/*
 * Shoots rays from a probe at box colliders on the tile layer and reads the outcome off the probe.
 * The hit position and last direction stay on the probe after a cast, which lets CastReflect go on
 * from where the previous cast ended.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using static TileBoard;

public class RayCastTests
{
    static void Plate(float y)
    {
        var go = new SceneObject($"plate {y}") { layer = tileLayer };
        go.transform.position = new Vector3(0, y, 0);
        // The plate is 0.1 thick and centred on y, so its top lies at y + 0.05.
        go.AddComponent<BoxCollider>().size = new Vector3(1, 0.1f, 1);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void A_ray_through_three_colliders_records_as_many_as_its_buffer_holds(int castCount, int expected)
    {
        using var host = new HeadlessHost();
        Plate(0);
        Plate(1);
        Plate(2);
        var probe = Probe(new Vector3(0, 5, 0), castCount: castCount);

        Assert.True(probe.Cast(probe.transform.position, -Vector3.UnitY));

        Assert.Equal(expected, probe.hitCount);
        Assert.Equal(castCount, probe.hitResult.Length);
        // hitPos is the top of the highest plate, the nearest to the probe, even when the buffer
        // holds a single hit.
        Assert.Equal(2.05f, probe.hitPos.Y, 4);
        Assert.Equal(expected, probe.list.Count);
    }

    [Fact]
    public void The_buffer_keeps_the_size_it_was_made_with()
    {
        using var host = new HeadlessHost();
        Plate(0);
        Plate(1);
        Plate(2);
        var probe = Probe(new Vector3(0, 5, 0), castCount: 1);
        probe.Cast(probe.transform.position, -Vector3.UnitY);

        // The first cast has made the buffer with one slot, so a higher castCount comes too late:
        // three plates are in line, one is recorded.
        probe.castCount = 3;
        probe.Cast(probe.transform.position, -Vector3.UnitY);

        Assert.Equal(1, probe.hitCount);
    }

    [Fact]
    public void CastReflect_follows_a_ray_bouncing_between_two_walls()
    {
        using var host = new HeadlessHost();
        foreach (var x in new[] { -2f, 2f })
        {
            var wall = new SceneObject("wall") { layer = tileLayer };
            wall.transform.position = new Vector3(x, 0, 0);
            // Walls 1 thick at x = -2 and 2 have their inner faces at -1.5 and 1.5.
            wall.AddComponent<BoxCollider>().size = new Vector3(1, 10, 40);
        }
        var probe = Probe(Vector3.Zero);

        Assert.True(probe.Cast(Vector3.Zero, new Vector3(1, 0, 1)));
        var near = new Vector3EqualityComparer(1e-4f);
        Assert.Equal(new Vector3(1.5f, 0, 1.5f), probe.hitPos, near);
        // The wall faces along X, so only the X part of the direction flips.
        Assert.Equal(Vector3.Normalize(new Vector3(-1, 0, 1)), probe.Reflect(probe.lastDirection), near);

        Assert.True(probe.CastReflect());
        // Each crossing covers 3 in x and, at 45 degrees, 3 in z: from 1.5 to 4.5 to 7.5.
        Assert.Equal(new Vector3(-1.5f, 0, 4.5f), probe.hitPos, near);
        Assert.True(probe.CastReflect());
        Assert.Equal(new Vector3(1.5f, 0, 7.5f), probe.hitPos, near);
    }

    [Fact]
    public void Without_a_camera_the_touch_ray_meets_nothing()
    {
        using var host = new HeadlessHost();
        Plate(0);
        var probe = Probe(new Vector3(0, 5, 0));
        host.Step();

        Assert.Null(probe.mainCamera);
        // With no camera to build a ray from, CastTouch returns false instead of throwing.
        Assert.False(probe.CastTouch());
    }

    sealed class Vector3EqualityComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
