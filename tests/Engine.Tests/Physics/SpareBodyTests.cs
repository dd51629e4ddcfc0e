/*
 * Checks that switching pooled objects off and on gives their physics bodies back and takes them
 * up again without a managed allocation, with and without a Rigidbody. The body count taken before
 * the objects exist is the baseline, so the last asserts see only what this test's four objects
 * add.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;

namespace Stackslide.Engine.Tests.Physics;

public class SpareBodyTests
{
    // Pooled copies come and go all through play (a burst's pieces, tiles coming back), each with a body while it takes part.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_that_come_and_go_reuse_the_bodies_that_left_and_count_only_while_in_play(bool withRigidbody)
    {
        using var host = new HeadlessHost();
        var physics = PhysicsWorld.current;
        int before = physics.bodyCount;
        var objects = new SceneObject[4];
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i] = new SceneObject("Piece " + i);
            objects[i].transform.position = new Vector3(i * 2, 1, 0);
            objects[i].AddComponent<BoxCollider>();
            if (withRigidbody) objects[i].AddComponent<Rigidbody>();
        }
        void Round()
        {
            // The step between the two switches makes the bodies really leave for a frame before
            // they are wanted again.
            foreach (var o in objects) o.SetActive(false);
            host.Step();
            foreach (var o in objects) o.SetActive(true);
            host.Step();
        }

        Assert.Equal(0, Allocations.OfSteady(Round));
        Assert.Equal(before + objects.Length, physics.bodyCount);
        // No step follows this switch-off, so the count has to drop as soon as the objects go
        // inactive.
        foreach (var o in objects) o.SetActive(false);
        Assert.Equal(before, physics.bodyCount);
    }
}
