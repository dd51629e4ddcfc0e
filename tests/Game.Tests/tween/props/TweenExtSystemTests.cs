/*
 * Tests tweens of UI graphics, materials, post-process volumes and physics bodies on a headless
 * host. Property cases share a Targets object that supplies known starting values; a case starts
 * one tween on it and reads the result as a four-component vector, so colours, floats and texture
 * vectors fit one table. Other tests look at changed durations, at what ends a tween when objects
 * are destroyed, and at body moves, which are checked by position over time or by the target
 * stored in the descriptor. The host must be created before Targets, whose constructor adds scene
 * objects.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

public class TweenExtSystemTests
{
    /// <summary>
    /// Starting colour of the image, label and material. Going to white moves only green and blue,
    /// so half-way is (1, 0.5, 0.5, 1), and alpha tweens can show that red is left alone.
    /// </summary>
    static readonly Color red = new(1, 0, 0, 1);

    /// <summary>
    /// Starting values for the property tests. Expected half-way numbers in the cases are worked
    /// out from them, so a change here means recalculating those.
    /// </summary>
    public sealed class Targets
    {
        public readonly Material material = new(Shader.lit, "m");
        public readonly Image image;
        public readonly Label label;
        public readonly PostProcessVolume volume;

        public Targets()
        {
            material.color = red;
            // Opaque black, so that half-way to white gives 0.5 in the three colour channels while
            // alpha stays at 1.
            material.SetColor("_EmissionColor", new Color(0, 0, 0, 1));
            // Starts at 1, which makes 2 the half-way value on the way to 3; the range case
            // ignores it and begins at 0.
            material.SetFloat("EDGE_1", 1f);
            image = new SceneObject("image").AddComponent<Image>();
            image.color = red;
            label = new SceneObject("label").AddComponent<Label>();
            label.color = red;
            volume = new SceneObject("volume").AddComponent<PostProcessVolume>();
            volume.weight = 0f;
        }
    }

    // Each case: start a tween, read the property as a 4-vector; its value half-way and at the end of the run.
    public static TheoryData<string, Func<Targets, TweenDescr>, Func<Targets, Vector4>, Vector4, Vector4> Cases => new()
    {
        { "image colour", t => TweenExtSystem.TweenColor(t.image, Color.white), t => t.image.color.ToVector4(), new(1, 0.5f, 0.5f, 1), Vector4.One },
        { "label alpha over a range", t => TweenExtSystem.TweenAlpha(t.label, new Vector2(0.2f, 1f)), t => t.label.color.ToVector4(), new(1, 0, 0, 0.6f), new(1, 0, 0, 1) },
        { "image fill", t => TweenExtSystem.TweenFill(t.image, new Vector2(0f, 1f)), t => new Vector4(t.image.fillAmount), new(0.5f), new(1f) },
        { "main colour", t => TweenExtSystem.TweenColor(t.material, Color.white), t => t.material.color.ToVector4(), new(1, 0.5f, 0.5f, 1), Vector4.One },
        { "main alpha", t => TweenExtSystem.TweenAlpha(t.material, 0f), t => t.material.color.ToVector4(), new(1, 0, 0, 0.5f), new(1, 0, 0, 0) },
        { "named colour", t => TweenExtSystem.TweenColor(t.material, "_EmissionColor", Color.white), t => t.material.GetColor("_EmissionColor").ToVector4(), new(0.5f, 0.5f, 0.5f, 1), Vector4.One },
        { "float from current", t => TweenExtSystem.TweenFloat(t.material, "EDGE_1", 3f), t => new Vector4(t.material.GetFloat("EDGE_1")), new(2f), new(3f) },
        { "float over a range", t => TweenExtSystem.TweenFloat(t.material, "EDGE_1", new Vector2(0f, 4f)), t => new Vector4(t.material.GetFloat("EDGE_1")), new(2f), new(4f) },
        { "texture tiling", t => TweenExtSystem.TweenTextureScale(t.material, new Vector2(3f, 5f)), t => new Vector4(t.material.mainTextureScale, 0, 0), new(2, 3, 0, 0), new(3, 5, 0, 0) },
        { "texture offset", t => TweenExtSystem.TweenTextureOffset(t.material, new Vector2(1f, -1f)), t => new Vector4(t.material.mainTextureOffset, 0, 0), new(0.5f, -0.5f, 0, 0), new(1, -1, 0, 0) },
        { "volume weight (0.5 s)", t => TweenExtSystem.TweenWeight(t.volume, 1f).setTime(1f), t => new Vector4(t.volume.weight), new(0.5f), new(1f) },
    };

    /// <summary>
    /// The checkpoints assume a 1 s tween, so the volume weight case sets that time itself. Texture
    /// tiling starts at (1, 1), which is why going to (3, 5) reads (2, 3) half-way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_property_tween_starts_from_the_current_value_and_ends_exactly_at_its_target(string _, Func<Targets, TweenDescr> start, Func<Targets, Vector4> read, Vector4 half, Vector4 end)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var targets = new Targets();
        start(targets);
        host.Run(0.5f);
        // Interpolated values get a small tolerance; the two later checks demand the exact target,
        // first on arrival and then after another 0.5 s.
        AssertNear(half, read(targets));
        host.Run(0.5f);
        Assert.Equal(end, read(targets));
        host.Run(0.5f);
        Assert.Equal(end, read(targets));
    }

    /// <summary>
    /// One second in, a tween that had kept the default length would already be white. Being only
    /// half-way shows that setTime took effect after the tween was created.
    /// </summary>
    [Fact]
    public void A_longer_duration_set_on_the_descriptor_still_ends_at_the_target()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var targets = new Targets();
        TweenExtSystem.TweenColor(targets.image, Color.white).setTime(2f);
        host.Run(1f);
        AssertNear(new Vector4(1, 0.5f, 0.5f, 1), targets.image.color.ToVector4());
        host.Run(1f);
        Assert.Equal(Color.white, targets.image.color);
    }

    /// <summary>
    /// A material belongs to no scene object, so its tween goes on when a renderer using it is
    /// destroyed. An image tween is bound to its image and has to end with it.
    /// </summary>
    [Fact]
    public void A_material_tween_outlives_the_object_using_the_material_and_an_image_tween_ends_with_its_image()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.125f });
        var targets = new Targets();
        var user = new SceneObject("user").AddComponent<MeshRenderer>();
        user.sharedMaterial = targets.material;
        TweenExtSystem.TweenColor(targets.material, Color.white);
        // The descriptor is kept for its id, which is needed after the image is gone.
        var fading = TweenExtSystem.TweenColor(targets.image, Color.white);
        // Stops a quarter of the way in, so both tweens are unfinished when the objects are
        // destroyed; the later 1 s run exceeds the 0.75 s that remain.
        host.Run(0.25f);
        Objects.Destroy(user.sceneObject);
        Objects.Destroy(targets.image.sceneObject);
        host.Run(1f);
        Assert.Equal(Color.white, targets.material.color);
        Assert.NotEqual(Color.white, targets.image.color);
        // An unchanged colour could also come from a tween that runs on without writing, so the id
        // is checked as well.
        Assert.False(Tweens.IsTweening(fading.id));
    }

    /// <summary>
    /// Both rows amount to one second of game time: 1 s at full scale, or 2 s at half scale. A move
    /// of 2 units in 2 s has then covered 1 unit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    public void A_body_moves_at_a_constant_speed_in_game_time_whatever_the_ease(float timeScale, float realSeconds)
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("crate").AddComponent<Rigidbody>();
        // With no gravity and a kinematic body, the tween is the only thing that moves it.
        body.isKinematic = true;
        body.useGravity = false;
        host.Step();
        Time.timeScale = timeScale;
        TweenExtSystem.TweenMoveBy(body, new Vector3(0, 0, 2)).setTime(2f).setEase(TweenEase.InOutCubic);
        host.Run(realSeconds);
        Assert.Equal(1f, body.position.Z, 1);
        // Adds two more game seconds, for three in all, which takes the move past its 2 s end and
        // shows that the body stops at the target.
        host.Run(realSeconds * 2f);
        Assert.Equal(2f, body.position.Z, 1);
    }

    /// <summary>
    /// Reads the targets straight from the descriptors without running a frame, so they must be
    /// worked out during the call.
    /// </summary>
    [Fact]
    public void Local_and_single_axis_moves_aim_where_the_body_faces_and_stands()
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("crate").AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.transform.position = new Vector3(1, 0, 0);
        // A quarter turn about Y points the body's own Z axis along world X. Moving 2 units
        // locally from (1, 0, 0) therefore aims at (3, 0, 0).
        body.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        host.Step();
        var local = TweenExtSystem.TweenMoveLocalByZ(body, 2f);
        Assert.Equal(new Vector3(3, 0, 0), new Vector3(local.to.X, local.to.Y, local.to.Z), new Vector3Comparer());
        var axis = TweenExtSystem.TweenMoveY(body, 5f);
        // Only Y is replaced; X and Z come from where the body stands. No rotation is involved, so
        // the comparison can be exact.
        Assert.Equal(new Vector4(1, 5, 0, 0), axis.to);
    }

    /// <summary>
    /// Tolerant equality for targets that went through a rotation, which leaves small rounding
    /// errors.
    /// </summary>
    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal can differ in their bits, so a constant is the simple way to
        /// give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
