/*
 * Steps a headless engine frame by frame and checks how the camera rig moves the main camera to a
 * virtual lens: which lens is live, how the view eases between two, how shakes add up and fade,
 * and when the placed event fires. A test typically builds a host and a tagged camera, adds
 * lenses, steps, then compares the camera with the lens. The host comes before the scene objects,
 * and the rig is reached through a static property, so it is read while the test's own host is
 * alive.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Cameras;

public class CameraRigTests
{
    /// <summary>
    /// The caller disposes the returned host, hence the extra using in the tests. The camera
    /// carries the main camera tag, and at 0.01 s a frame the frame counts below read as hundredths
    /// of a second.
    /// </summary>
    static (HeadlessHost host, Camera camera) Host()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return (host, camera);
    }

    /// <summary>
    /// The default priority of 10 lets a test place a lens below the others (0) or above them (20)
    /// by changing one number.
    /// </summary>
    static VirtualCamera Lens(string name, Vector3 at, float fieldOfView, int priority = 10)
    {
        var lens = new SceneObject(name).AddComponent<VirtualCamera>();
        lens.transform.position = at;
        (lens.fieldOfView, lens.priority) = (fieldOfView, priority);
        return lens;
    }

    [Fact]
    public void The_camera_takes_the_live_lens_and_eases_over_to_a_newly_raised_one()
    {
        var (host, camera) = Host();
        using var _ = host;
        var wide = Lens("wide", new Vector3(0, 10, 0), 40);
        var close = Lens("close", new Vector3(4, 2, 0), 20, priority: 0);
        // One step is enough to land exactly on the wide lens: the first live lens is taken at
        // once, with no blend. The close lens has the lower priority and stays out of it.
        host.Step();
        Assert.Equal((new Vector3(0, 10, 0), 40f), (camera.transform.position, camera.fieldOfView));

        // Raising the priority past 10 is what starts the blend. Only X is recorded, running from
        // 0 to 4, and the 70 frames (0.7 s) have to outlast the blend for the exact comparisons
        // below to hold.
        close.priority = 20;
        var path = new List<float>();
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            path.Add(camera.transform.position.X);
        }

        Assert.Same(close, CameraRig.current.liveCamera);
        Assert.Equal(new Vector3(4, 2, 0), camera.transform.position);
        Assert.Equal(20f, camera.fieldOfView);
        // A sorted path equal to the path itself means X never moved backwards and never overshot.
        Assert.Equal(path.Order(), path);
        // Eased: slow at both ends, quick in the middle.
        Assert.True(path[2] - path[0] < path[31] - path[29]);
        // After 30 frames (0.3 s) the camera has to be near the midpoint, X = 2, which ties this
        // test to a blend of about 0.6 s. Changing the blend's length means changing these indexes
        // too.
        Assert.InRange(path[29], 1.6f, 2.4f);
    }

    /// <summary>The lens travels and turns every frame while three impulses, each fired before the last dies, shake the view.</summary>
    [Fact]
    public void Three_overlapping_shakes_on_a_moving_lens_leave_the_view_exactly_on_the_lens_afterwards()
    {
        var (host, camera) = Host();
        using var _ = host;
        var lens = Lens("moving", Vector3.Zero, 35);
        host.Step();
        float biggest = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // At 0.01 s a frame an impulse of 0.4 s covers about 40 frames, so from frame 30 to
            // about 39 three of them run together. The last is over near frame 70, leaving some 50
            // frames for the view to settle.
            if (frame is 0 or 15 or 30) CameraRig.current.AddImpulse(2f, 0.4f, 14f);
            lens.transform.position = new Vector3(frame * 0.037f, 3f + MathF.Sin(frame * 0.1f), -8f);
            lens.transform.rotation = Quaternion.CreateFromYawPitchRoll(frame * 0.004f, -0.3f, 0);
            host.Step();
            biggest = MathF.Max(biggest, CameraRig.current.shakeAngles.Length());
            // Checked in the middle of the shaking as well: a shake may turn the camera but must
            // not shift it off the lens.
            Assert.Equal(lens.transform.position, camera.transform.position);
        }
        Assert.True(biggest > 2f, "overlapping shakes add up");
        // Exact equality, not a tolerance: any rotation left over from a shake, or built up by
        // applying one on top of the last frame's result, would show here.
        Assert.Equal(Vector3.Zero, CameraRig.current.shakeAngles);
        Assert.Equal(lens.transform.rotation, camera.transform.rotation);
    }

    /// <summary>
    /// Both lenses have priority 10, so the order in which they were enabled decides.
    /// </summary>
    [Fact]
    public void Among_equal_priorities_the_lens_enabled_last_is_live_and_a_tracking_lens_stands_its_distance_behind_its_target()
    {
        var (host, camera) = Host();
        using var _ = host;
        Lens("first", Vector3.Zero, 30);
        var target = new SceneObject("target").transform;
        target.position = new Vector3(1, 0, 5);
        var second = Lens("second", Vector3.Zero, 30);
        second.follow = target;
        second.cameraDistance = 3;
        // A quarter turn about Y points the lens's forward axis from +Z to +X. Standing 3 behind
        // the target at (1, 0, 5) therefore gives (1 - 3, 0, 5) = (-2, 0, 5). The rounding below
        // absorbs the float error of the turn.
        second.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        host.Step();

        Assert.Same(second, CameraRig.current.liveCamera);
        var p = camera.transform.position;
        Assert.Equal((-2f, 0f, 5f), (MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4)));
    }

    [Fact]
    public void Without_a_virtual_camera_the_main_camera_is_left_alone_even_when_shaken()
    {
        var (host, camera) = Host();
        using var _ = host;
        camera.transform.position = new Vector3(1, 2, 3);
        CameraRig.current.AddImpulse(5, 0.5f, 10);
        // 0.2 s ends well inside the impulse's 0.5 s, so the camera is compared while a shake
        // would still be showing.
        host.Run(0.2f);
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity), (camera.transform.position, camera.transform.rotation));
    }

    /// <summary>Screen elements place themselves only here, so the event must come every frame, lens or none, with the camera already where it is drawn from.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_placed_event_comes_once_a_frame_with_the_camera_where_the_frame_is_drawn_from(bool withLens)
    {
        var (host, camera) = Host();
        using var _ = host;
        camera.transform.position = new Vector3(1, 2, 3);
        var lens = withLens ? Lens("moving", Vector3.Zero, 35) : null;
        var seen = new List<Vector3>();
        // The handler stores the position at the moment of the event. Comparing it with the
        // position after the step shows that nothing moves the camera between the event and the
        // end of the frame.
        CameraRig.current.cameraPlaced += () => seen.Add(camera.transform.position);
        for (int frame = 1; frame <= 3; frame++)
        {
            if (lens != null) lens.transform.position = new Vector3(frame, 0, 0);
            host.Step();
            Assert.Equal(frame, seen.Count);
            Assert.Equal(camera.transform.position, seen[^1]);
        }
        Assert.Equal(withLens ? new Vector3(3, 0, 0) : new Vector3(1, 2, 3), seen[^1]);
    }

    [Fact]
    public void A_shaking_frame_allocates_nothing()
    {
        var (host, _) = Host();
        using var __ = host;
        Lens("wide", new Vector3(0, 10, 0), 40);
        // Lets the lens go live first, so that the cost of taking it is not counted. The 5 s
        // impulse spans about 500 frames against 30 in a measured run.
        host.Step();
        CameraRig.current.AddImpulse(2, 5, 15);
        Assert.Equal(0, Allocations.OfSteady(() => host.Step(30)));
    }

    /// <summary>
    /// The two lenses stand far apart, so a blend carried over from the first scene would leave the
    /// camera visibly short of (30, 20, 0) after two frames.
    /// </summary>
    [Fact]
    public void A_new_scene_opens_on_its_own_camera_without_blending_from_the_last_one()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            frameDelta = 0.01f,
            scenes =
            [
                new SceneEntry("near", () => Scene(new Vector3(0, 2, 0))),
                new SceneEntry("far", () => Scene(new Vector3(30, 20, 0))),
            ],
        });
        host.Step(3);
        Scenes.LoadScene(1);
        host.Step(2);

        Assert.False(CameraRig.current.isBlending);
        Assert.Equal(new Vector3(30, 20, 0), Camera.main!.transform.position);
    }

    /// <summary>
    /// Builds a scene's content when the host loads it. Each scene brings its own main camera, so
    /// Camera.main after the load has to be the new one.
    /// </summary>
    static void Scene(Vector3 at)
    {
        new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Lens("lens", at, 40);
    }
}
