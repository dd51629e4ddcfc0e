/*
 * Runs trails, particles, lines and animation clips on a headless host and checks the components'
 * state along with the vertex batches of the last frame. A test creates its host first, then the
 * objects, and moves time on with Step for single frames or Run for seconds. The tests that look
 * at batches also add a camera. The animation tests need none, as they read transforms directly.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class EffectTests
{
    static void AddCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.LookAt(Vector3.Zero);
    }

    [Fact]
    public void A_trail_follows_while_emitting_and_fades_away_after_it_stops()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var figure = new SceneObject("figure");
        var trail = figure.AddComponent<TrailRenderer>();
        trail.time = 0.5f;

        for (int i = 0; i < 20; i++)
        {
            figure.transform.position = new Vector3(i * 0.2f, 0, 0);
            host.Step();
        }
        // The trail must hold at least one point for each of the 20 steps.
        Assert.InRange(trail.positionCount, 20, 32);
        var batch = Assert.Single(host.renderer.lastFrame!.batches);
        // The vertices run from the figure back to the oldest point: the first has full alpha, the
        // last has faded.
        Assert.Equal(1f, batch.vertexColors[0].a, 3);
        Assert.True(batch.vertexColors[^1].a < 0.5f, "the tail should have faded");

        trail.emitting = false;
        // 0.6 s is longer than the 0.5 s a point lives, so all of them expire, and an empty trail
        // must not leave a batch behind.
        host.Run(0.6f);
        Assert.Equal(0, trail.positionCount);
        Assert.Empty(host.renderer.lastFrame!.batches);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_stopping_ends_only_the_emission()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var emitter = new SceneObject("confetti").AddComponent<ParticleSystem>();
        // Both components are 0.5, so the burst expires together instead of being spread over a
        // range.
        emitter.startLifetime = new Vector2(0.5f, 0.5f);
        emitter.rateOverTime = 60f;
        emitter.Emit(50);
        Assert.Equal(50, emitter.particleCount);

        host.Step();
        // Four vertices make one particle's quad. The count is read again after the step because
        // the running emission may have added to the 50.
        Assert.Equal(4 * emitter.particleCount, host.renderer.lastFrame!.batches.Single().vertexCount);

        emitter.Stop();
        int afterStop = emitter.particleCount;
        // Half the lifetime after the stop, nothing has expired and nothing was added. The next
        // 0.3 s brings the total to 0.55 s, past the lifetime of even the newest particle.
        host.Run(0.25f);
        Assert.Equal(afterStop, emitter.particleCount);
        host.Run(0.3f);
        Assert.Equal(0, emitter.particleCount);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void A_line_is_a_ribbon_through_its_points_with_the_given_widths()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        line.startWidth = 0.2f;
        line.endWidth = 0.6f;

        host.Step();

        var batch = host.renderer.lastFrame!.batches.Single();
        // Three points give two edge vertices each, so 6; the two segments between them take two
        // triangles each, so 2 * 2 * 3 = 12 indices.
        Assert.Equal(6, batch.vertexCount);
        Assert.Equal(12, batch.indexCount);
        // Vertices come in pairs across the line, so 0 and 1 span the first point and 4 and 5 the
        // last.
        Assert.Equal(0.2f, Vector3.Distance(batch.vertices[0], batch.vertices[1]), 3);
        Assert.Equal(0.6f, Vector3.Distance(batch.vertices[4], batch.vertices[5]), 3);
    }

    [Fact]
    public void The_animator_blends_between_key_frames_and_holds_the_last_pose()
    {
        using var host = new HeadlessHost();
        var figure = new SceneObject("figure");
        var visual = new SceneObject("Visual");
        visual.transform.SetParent(figure.transform);
        var animator = figure.AddComponent<Animator>();
        var fall = new AnimationClip("Fall1");
        // A track finds its target by path below the animator: "Visual" is the child, and the
        // empty path in the next track is the animator's own object.
        fall.Track("Visual", TrackProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(90, 0, 0));
        fall.Track("", TrackProperty.LocalScale).Key(0f, Vector3.One).Key(0.5f, new Vector3(1, 0.5f, 1));
        animator.AddState(fall);

        animator.Play("Fall1");
        host.Run(0.25f);
        // 0.25 s is half of the 0.5 s clip: 90 degrees gives 45, and a scale from 1 to 0.5 gives
        // 0.75.
        Assert.Equal(45f, visual.transform.localEulerAngles.X, 0);
        Assert.Equal(0.75f, figure.transform.localScale.Y, 2);

        host.Run(1f);
        Assert.Equal(90f, visual.transform.localEulerAngles.X, 1);
        Assert.False(animator.isPlaying);
        Assert.Equal("Fall1", animator.currentState);
    }

    [Fact]
    public void A_looping_state_wraps_and_an_unknown_state_is_reported_once()
    {
        var warnings = new List<string>();
        using var host = new HeadlessHost();
        // The sink is static and outlives this test, so the old one is kept and put back in the
        // finally block even when an assertion fails.
        var sink = EngineLog.sink;
        EngineLog.sink = warnings.Add;
        try
        {
            var animator = new SceneObject("figure").AddComponent<Animator>();
            var wobble = new AnimationClip("Wobbling", loop: true);
            wobble.Track("", TrackProperty.LocalPosition).Key(0f, Vector3.Zero).Key(1f, new Vector3(0, 1, 0));
            animator.AddState(wobble);
            animator.Play("Wobbling");
            // 1.5 s into a one-second loop is 0.5 s into its second round, where the height is
            // 0.5; a clip that did not wrap would hold at 1.
            host.Run(1.5f);
            Assert.Equal(0.5f, animator.transform.localPosition.Y, 1);
            Assert.True(animator.IsPlaying("Wobbling"));

            // Asking twice for a state that was not added must log one warning and leave the
            // running state alone.
            animator.Play("Dance");
            animator.Play("Dance");
            Assert.Single(warnings, w => w.Contains("Dance"));
            Assert.True(animator.IsPlaying("Wobbling"));
        }
        finally
        {
            EngineLog.sink = sink;
        }
    }
}
