using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;

namespace Stackslide.Engine.Tests.Physics;

public class ContactRoomTests
{
    // Each round drops the balls onto boxes they never touched: contacts between new pairs of bodies, as a
    // burst's pieces land on tiles no piece landed on before, go into the world's shards and the boxes' sets afresh.
    [Fact]
    public void Bodies_meeting_for_the_first_time_allocate_nothing()
    {
        const int Balls = 4, Rounds = Allocations.Rounds + 1;
        using var host = new HeadlessHost();
        var boxes = new BoxCollider[Balls * Rounds];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = Scenery.Box("Box " + i, new Vector3(i * 3, 0, 0));
        var balls = new Rigidbody[Balls];
        for (int i = 0; i < Balls; i++) balls[i] = Scenery.Ball("Ball " + i, new Vector3(0, 10, 10 + i * 3)).sceneObject.AddComponent<Rigidbody>();
        host.Step();
        int round = 0;
        void Drop()
        {
            for (int i = 0; i < Balls; i++)
            {
                balls[i].transform.position = boxes[round * Balls + i].transform.position + new Vector3(0, 1.5f, 0);
                balls[i].velocity = Vector3.Zero;
            }
            round++;
            host.Step(60);
        }

        Assert.Equal(0, Allocations.OfSteady(Drop));
        Assert.All(balls, ball => Assert.InRange(ball.transform.position.Y, 0.9f, 1.1f));
    }
}
