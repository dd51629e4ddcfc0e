/*
 * Checks the transform hierarchy: child order, poses kept or recomputed on reparenting, rotation
 * conventions, and world values that follow changes further up. Each test makes its objects under
 * a live headless host, and most compare vectors within a small distance. Several read a world
 * value before changing a parent, so that a value kept from the earlier read would be caught.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations through quaternions leave rounding errors. For Euler
    /// angles the same 0.0001 is in degrees.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>A child leaving is looked for from the newest one: whichever leaves, the others keep their order.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_child_that_leaves_its_parent_leaves_the_others_in_their_order(int leaving)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p").transform;
        var children = new[] { "a", "b", "c" }.Select(name => new SceneObject(name).transform).ToArray();
        foreach (var child in children) child.SetParent(parent);

        children[leaving].SetParent(null);

        var left = Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name);
        Assert.Equal(children.Where((_, i) => i != leaving).Select(c => c.name), left);
        Assert.Null(children[leaving].parent);
        children[leaving].SetParent(parent);
        // Coming back puts it last, at index 2 after the two that stayed, whatever index it had
        // before.
        Assert.Same(children[leaving], parent.GetChild(2));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = QuaternionUtil.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var a = new SceneObject("a").transform;
        a.position = new Vector3(10, 0, 2);
        var b = new SceneObject("b").transform;
        b.position = new Vector3(1, 0, 0);

        // World pose is kept by default: a stays at (10, 0, 2), and its own scale must become 0.5
        // to cancel the parent's 2.
        a.SetParent(parent);
        // Here the local pose is kept, so (1, 0, 0) is now read in the parent's space and b moves
        // in the world.
        b.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(10, 0, 2), a.position);
        Near(Vector3.One, a.lossyScale);
        Near(new Vector3(1, 0, 0), b.localPosition);
        // Yaw 90° turns local +X into world −Z, scaled by 2.
        Near(new Vector3(10, 0, -2), b.position);
        Near(Vector3.Zero, parent.InverseTransformPoint(parent.position));
    }

    [Fact]
    public void Turning_about_up_sends_forward_to_the_right()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        t.rotation = QuaternionUtil.AngleAxis(90, Vector3.UnitY);
        Near(Vector3.UnitX, t.forward);
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.forward);
        // A positive quarter turn about X tips forward down, to -Y, so positive pitch looks
        // downwards.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, QuaternionUtil.AngleAxis(90, Vector3.UnitX)));
    }

    /// <summary>
    /// The numbers themselves are compared, so 270 and 350 must come back as such and not as -90
    /// and -10, though those are the same turns.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 0, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = QuaternionUtil.Euler(x, y, z);
        Near(new Vector3(x, y, z), QuaternionUtil.ToEuler(q));
    }

    [Fact]
    public void Children_follow_a_moved_parent_and_report_a_new_version()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p").transform;
        var child = new SceneObject("c").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(0, 1, 0);
        // Read once before the move, so that a world position kept from here would be out of date
        // afterwards.
        _ = child.position;
        int version = child.version;

        parent.position = new Vector3(3, 0, 0);

        Assert.NotEqual(version, child.version);
        Near(new Vector3(3, 1, 0), child.position);
        // A parent can't go below its own child; that would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void World_rotation_follows_turns_above_it_after_it_was_read()
    {
        using var host = new HeadlessHost();
        var top = new SceneObject("top").transform;
        var middle = new SceneObject("middle").transform;
        var bottom = new SceneObject("bottom").transform;
        middle.SetParent(top);
        bottom.SetParent(middle);
        bottom.localPosition = Vector3.UnitZ;

        top.Rotate(Vector3.UnitY, 90f);
        // Forward starts at +Z, and each quarter turn about up takes it on to +X, then -Z, then
        // -X.
        Near(Vector3.UnitX, bottom.forward);
        middle.localPosition = Vector3.UnitY;
        top.Rotate(Vector3.UnitY, 90f);
        // Position is read ahead of rotation on purpose: bringing one up to date must not make the
        // other pass as current while it still holds the old turn.
        _ = bottom.position;
        Near(-Vector3.UnitZ, bottom.forward);
        middle.Rotate(Vector3.UnitY, 90f);
        Near(-Vector3.UnitX, bottom.forward);
        // Middle sits at (0, 1, 0), which turns about Y don't move, and bottom's unit step along Z
        // now points to -X.
        Near(new Vector3(-1, 1, 0), bottom.position);
    }

    /// <summary>Each level builds its columns anew: the next column takes up the room the last one made, whatever it already holds.</summary>
    [Fact]
    public void Room_made_for_many_children_passes_from_a_destroyed_transform_to_the_next()
    {
        using var host = new HeadlessHost();
        var gone = new SceneObject("Column");
        gone.transform.ReserveChildren(1000);
        new SceneObject("Piece").transform.SetParent(gone.transform, false);
        Objects.Destroy(gone);
        // Lets the destruction take effect, so that the old column's room is free before the next
        // one asks for it.
        host.Step();
        var next = new SceneObject("Column");
        var first = new SceneObject("Piece").transform;
        // The new column already has a child when it reserves, so taking over the larger room must
        // carry that child along.
        first.SetParent(next.transform, false);

        // Counts this thread's allocations only, so other threads can't disturb it; nothing but
        // the reserve stands between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        next.transform.ReserveChildren(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, next.transform.childCount);
        Assert.Same(first, next.transform.GetChild(0));
    }
}
