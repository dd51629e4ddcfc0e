/*
 * Checks the dolly zoom, which ties field of view to distance through a fixed width, and the
 * camera manager, which moves an agent that follows a body or glides to a point. Rig and Manager
 * each build a small scene and step it once, so the components have run before a test calls them.
 * The host steps at 0.01 s, and the caller disposes it.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;

public class CameraControlTests
{
    /// <summary>
    /// The target stays at the origin, so the lens position shows the camera distance directly.
    /// </summary>
    static (HeadlessHost host, VirtualCamera lens, DollyZoom zoom) Rig(float fieldOfView, float distance)
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var target = new SceneObject("target");
        var go = new SceneObject("vcam");
        var lens = go.AddComponent<VirtualCamera>();
        lens.follow = target.transform;
        (lens.fieldOfView, lens.cameraDistance) = (fieldOfView, distance);
        var zoom = go.AddComponent<DollyZoom>();
        host.Step();
        return (host, lens, zoom);
    }

    [Fact]
    public void A_five_unit_width_at_sixty_degrees_puts_the_camera_4_330_away_and_back()
    {
        var (host, lens, zoom) = Rig(30, 10);
        using var _ = host;
        zoom.width = 5;

        // Distance is half the width over the tangent of half the angle: 2.5 / tan 30° = 4.330.
        // The camera sits on the negative Z side of its target.
        zoom.SetFieldOfView(60);
        Assert.Equal((60f, 4.330f), (lens.fieldOfView, MathF.Round(lens.cameraDistance, 3)));
        Assert.Equal(-4.330f, lens.position.Z, 3);

        // Moves the angle off 60 first, so the next call has to work it out from the distance: 2 ×
        // atan(2.5 / 4.330127) = 60°.
        zoom.SetFieldOfView(10);
        zoom.SetDistance(4.330127f);
        Assert.Equal(60f, lens.fieldOfView, 3);
        Assert.Equal(60f, zoom.fieldOfView, 3);
    }

    [Theory]
    [InlineData(32, 12)]
    [InlineData(75, 3)]
    public void Storing_the_width_and_reapplying_it_leaves_the_rig_as_it_was(float fieldOfView, float distance)
    {
        var (host, lens, zoom) = Rig(fieldOfView, distance);
        using var _ = host;
        // At 32 degrees and 12 units the width is 2 × 12 × tan 16°, about 6.88. Recomputing either
        // value from it has to land on the starting pair, give or take rounding.
        zoom.StoreWidth();
        zoom.ChangeFOV();
        Assert.Equal((fieldOfView, distance), (lens.fieldOfView, lens.cameraDistance), new Near());
        zoom.ChangeDistance();
        Assert.Equal((fieldOfView, distance), (lens.fieldOfView, lens.cameraDistance), new Near());
    }

    sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Pairs within the tolerance count as equal and must share a hash, which only a constant
        /// guarantees here.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    static (HeadlessHost host, Transform agent, Transform body) Manager()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var manager = new SceneObject("manager").AddComponent<CameraManager>();
        manager.cameraAgent = new SceneObject("agent").transform;
        var body = new SceneObject("body").transform;
        host.Step();
        return (host, manager.cameraAgent, body);
    }

    [Fact]
    public void The_agent_follows_a_body_until_frozen_and_resumes_from_where_the_body_is_then()
    {
        var (host, agent, body) = Manager();
        using var _ = host;
        CameraManager.Follow(body, new Vector3(0, 2, 0));
        body.position = new Vector3(3, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(3, 2, 0), agent.position);

        CameraManager.Freeze();
        body.position = new Vector3(9, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(3, 2, 0), agent.position);
        // A second freeze must leave following off, not toggle it back on.
        CameraManager.Freeze();
        Assert.False(CameraManager.instance!.followMode);

        // Following without an offset drops the earlier height of 2, so the agent lands on the
        // body itself.
        CameraManager.Follow(body);
        host.Step();
        Assert.Equal(new Vector3(9, 0, 0), agent.position);
    }

    [Fact]
    public void Freezing_when_not_following_keeps_the_offset()
    {
        var (host, _, _) = Manager();
        using var __ = host;
        CameraManager.instance!.followOffset = new Vector3(1, 1, 1);
        CameraManager.Freeze();
        Assert.Equal(new Vector3(1, 1, 1), CameraManager.instance.followOffset);
    }

    [Fact]
    public void A_second_glide_starts_where_the_first_was_stopped()
    {
        var (host, agent, _) = Manager();
        using var __ = host;
        CameraManager.SmoothLookAt(new Vector3(10, 0, 0), 1);
        host.Run(0.5f);
        var halfway = agent.position;
        Assert.InRange(halfway.X, 4, 6);

        // Starts half a second into a one-second glide. Restarting from the origin would make the
        // agent jump about 5 units in the next frame, far over the 0.1 allowed.
        CameraManager.SmoothLookAt(new Vector3(0, 0, 10), 1);
        host.Step();
        Assert.True(Vector3.Distance(halfway, agent.position) < 0.1f);
        // Runs past the second glide's full second, so the agent must rest exactly on the new goal
        // with nothing left of the first.
        host.Run(1.1f);
        Assert.Equal(new Vector3(0, 0, 10), agent.position);
    }
}
