/*
 * Checks effects that change over time: the shine band of ShinyShader and ShinyShell, a scrolling
 * texture, and a stretch driven by speed. Shiny<T> builds a box with the shine material and adds
 * the wanted component, which still needs one step to start. RunTo advances to a moment measured
 * from a saved clock reading, so successive calls with the same start do not add up rounding
 * errors. Expected values are edges, offsets or scales read back from the components.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class MaterialEffectTests
{
    static T Shiny<T>() where T : ShinyShaderBase, new()
    {
        var go = new SceneObject("Shine");
        GameAssets.AddMesh(go, GameAssets.box, new Material(Shader.shiny, "Shine"));
        return go.AddComponent<T>();
    }

    /// <summary>Runs whole frames until <paramref name="at"/> seconds since the clock read <paramref name="start"/>.</summary>
    static void RunTo(HeadlessHost host, double start, float at)
    {
        while (Time.timeAsDouble - start < at - 1e-4) host.Step();
    }

    [Theory]
    // time (at timeScale 1), shown, start edge, end edge
    [InlineData(0.15f, true, 0.2929f, 0.7071f)]
    [InlineData(0.31f, false, 1f, 1f)]
    [InlineData(0.50f, true, 0f, 1f)]
    [InlineData(1.08f, false, 0.5f, 0.5f)]
    public void Shine_and_blink_sweep_the_band_across_then_light_it_whole_and_pinch_it_shut(float at, bool shown, float start, float end)
    {
        // A doubled timeScale must give the same edges in half the time.
        foreach (float timeScale in new[] { 1f, 2f })
        {
            // Millisecond frames, so the frame a tween starts in moves no edge by a hundredth.
            using var host = new HeadlessHost(new HostOptions { frameDelta = 0.001f });
            var shine = Shiny<ShinyShader>();
            shine.timeScale = timeScale;
            host.Step();
            // The component hides its own object when it starts; playing an effect shows it again.
            Assert.False(shine.sceneObject.activeSelf);

            double t0 = Time.timeAsDouble;
            shine.ShinyAndBlink();
            // The case times are for scale 1, so at scale 2 the 0.50 s case is read at 0.25 s.
            RunTo(host, t0, at / timeScale);
            Assert.Equal(shown, shine.sceneObject.activeSelf);
            // Halfway through the sweep, at 0.15 s, the edges are eased differently: the end leads
            // at sin 45° = 0.7071 while the start trails at 1 - cos 45° = 0.2929.
            Assert.Equal(start, shine.edgeStart, 2);
            Assert.Equal(end, shine.edgeEnd, 2);
        }
    }

    [Fact]
    public void A_shine_during_a_blink_takes_over_its_edges_from_zero()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var shine = Shiny<ShinyShader>();
        host.Step();
        shine.Blink();
        host.Run(0.3f);
        shine.Shine();
        // Read before any step, so Shine itself must put both edges to zero rather than wait for
        // its first frame.
        Assert.Equal(0, shine.edgeStart);
        Assert.Equal(0, shine.edgeEnd);
        // Just longer than one sweep. The object is hidden by then, so the blink that was under
        // way no longer keeps it shown.
        host.Run(0.31f);
        Assert.False(shine.sceneObject.activeSelf);
        Assert.Equal(1, shine.edgeEnd, 3);
    }

    [Fact]
    public void An_auto_shell_slides_every_four_seconds_and_rests_at_its_end()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var shell = Shiny<ShinyShell>();
        shell.autoShine = true;
        host.Step();
        double t0 = Time.timeAsDouble;
        RunTo(host, t0, 3.9f);
        Assert.Equal(0, shell.texOffset);
        RunTo(host, t0, 4.2f);
        // 0.2 s into the first slide the offset lies somewhere between its start near -0.17 and
        // its end at 0.18; before 4 s it had not left 0.
        Assert.InRange(shell.texOffset, -0.17f, 0.18f);
        RunTo(host, t0, 7.9f);
        Assert.Equal(0.18f, shell.texOffset, 4);
        RunTo(host, t0, 8.02f);
        // The offset rests at 0.18 between slides, so a negative value just after 8 s can only
        // come from a new slide.
        Assert.True(shell.texOffset < 0f, $"restarted from the start, at {shell.texOffset}");
    }

    [Fact]
    public void A_moving_texture_scrolls_by_its_speed_times_the_physics_time()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Belt");
        var scroll = go.AddComponent<MovingTexture>();
        scroll.mainRenderer = GameAssets.AddMesh(go, GameAssets.box, new Material(Shader.unlit));
        scroll.offset = new Vector2(0.5f, 0);
        host.Step();
        // Whatever the first step already scrolled is subtracted, leaving only the distance
        // covered in the next 4 s.
        var before = scroll.matOffsetVec;
        host.Run(4f);
        // offset acts as a speed per second: 0.5 × 4 s = 2. One decimal allows for a physics step
        // more or less.
        Assert.Equal(2f, scroll.matOffsetVec.X - before.X, 1);
        Assert.Equal(scroll.matOffsetVec, scroll.mainMat.GetTextureOffset(Material.BaseMap));
    }

    [Fact]
    public void Speed_stretches_along_z_and_a_still_object_relaxes_to_its_length()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("Runner");
        var tracker = go.AddComponent<LastPos>();
        // A threshold this high is never passed by the 0.2 move, so the tracker goes on reporting
        // that movement during the ten steps instead of renewing its position.
        tracker.treashold = 100;
        var deform = go.AddComponent<SpeedDeform>();
        deform.lastPos = tracker;
        // Three different lengths make it visible that only Z is driven, while X and Y keep 2 and
        // 3.
        go.transform.localScale = new Vector3(2, 3, 1);
        host.Step();
        go.transform.position = new Vector3(0.2f, 0, 0);
        host.Step(10);
        Assert.True(go.transform.localScale.Z > 1.5f, $"stretched to {go.transform.localScale.Z}");
        Assert.Equal(2, go.transform.localScale.X, 4);
        Assert.Equal(3, go.transform.localScale.Y, 4);

        deform.Reset();
        // Reset sets the whole scale to one, so the 2 and 3 given above are lost as well.
        Assert.Equal(Vector3.One, go.transform.localScale);
        host.Run(1f);
        Assert.Equal(1, go.transform.localScale.Z, 3);
    }
}
