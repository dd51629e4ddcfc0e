/*
 * Checks the deformers in two stages: first each one's formula on a single point, then the
 * Deformable that applies a list of them to a mesh. Cases feeds the formula test with positions
 * worked out by hand. The mesh tests build their scene with Box and let host.Step run the
 * deformation, then compare vertices, normals or the mesh's version counter, which tells whether a
 * frame worked the mesh out again. No result can be read before a Step, as the deformed copy takes
 * the shared mesh's place during a frame.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Deform;
using Stackslide.Engine.Rendering;

public class DeformerTests
{
    /// <summary>
    /// The expected positions in Cases and the arm in Bent are worked from this point, so moving it
    /// means working them out again. With z at 0, its distance from the Y axis is simply 0.5; the
    /// factor 0.75 in several cases is its y plus 0.5, its height above the bottom of a span from
    /// -0.5 to 0.5.
    /// </summary>
    static readonly Vector3 probe = new(0.5f, 0.25f, 0f);

    /// <summary>
    /// Runs set after the component is added, so a deformer first exists with its defaults. It
    /// creates a scene object, which is why Cases hands out functions: the test calls them once its
    /// host is up.
    /// </summary>
    static T Make<T>(Action<T>? set = null) where T : Deformer, new()
    {
        var deformer = new SceneObject(typeof(T).Name).AddComponent<T>();
        set?.Invoke(deformer);
        return deformer;
    }

    // Each case: the deformer at some strength, where the probe vertex must go, and the same deformer at zero strength.
    public static TheoryData<string, Func<Deformer>, Vector3, Func<Deformer>> Cases()
    {
        // Some of the numbers, traced for the probe: the skew adds 2 * 0.75 = 1.5 to x, and the
        // taper scales x by 1 + 0.75. Squash and stretch at 3 makes y four times as long and
        // divides x by the square root of 4, which keeps the volume. The twirl turns 90 degrees at
        // radius 1, so 45 at radius 0.5. The sine is a quarter period in at x = 0.5 (0.5 * 0.5 =
        // 0.25), so it adds its full amplitude of 2. The wave is also a quarter period in, so its
        // cosine term vanishes and y rises by 2/2π, about 0.318.
        var data = new TheoryData<string, Func<Deformer>, Vector3, Func<Deformer>>
        {
            // A quarter turn over a height of 1 bends on a circle of radius 2/π about (2/π, 0).
            { "bend", () => Make<BendDeformer>(d => d.angle = 90), Bent(90, 0.25f), () => Make<BendDeformer>(d => (d.angle, d.factor) = (90, 0)) },
            { "bounded bend", () => Make<BoundedBendDeformer>(d => (d.angle, d.top) = (90, 0.1f)), probe, () => Make<BoundedBendDeformer>(d => d.angle = 0) },
            { "twist", () => Make<TwistDeformer>(d => d.endAngle = 360), new(0, 0.25f, 0.5f), () => Make<TwistDeformer>(d => (d.endAngle, d.factor) = (360, 0)) },
            { "twirl", () => Make<TwirlDeformer>(d => (d.angle, d.inner, d.outer) = (90, 0, 1)), new(0.5f * MathF.Sqrt(0.5f), 0.25f, 0.5f * MathF.Sqrt(0.5f)), () => Make<TwirlDeformer>(d => (d.angle, d.factor) = (90, 0)) },
            { "bulge", () => Make<BulgeDeformer>(d => d.factor = 1), new(0.5f + 0.5f * MathF.Sin(MathF.PI * 0.75f), 0.25f, 0), () => Make<BulgeDeformer>() },
            { "taper", () => Make<TaperDeformer>(d => d.factor = 1), new(0.5f * 1.75f, 0.25f, 0), () => Make<TaperDeformer>(d => d.curvature = 3) },
            { "skew", () => Make<SkewDeformer>(d => d.factor = 2), new(0.5f + 2 * 0.75f, 0.25f, 0), () => Make<SkewDeformer>() },
            { "radial skew", () => Make<RadialSkewDeformer>(d => d.factor = 2), new(0.5f + 1.5f, 0.25f, 0), () => Make<RadialSkewDeformer>() },
            { "squash and stretch", () => Make<SquashAndStretchDeformer>(d => d.factor = 3), new(0.25f, 1f, 0), () => Make<SquashAndStretchDeformer>(d => d.curvature = 1) },
            { "magnet", () => Make<MagnetDeformer>(d => (d.factor, d.falloff) = (1, 0)), Vector3.Zero, () => Make<MagnetDeformer>() },
            { "cylindrify", () => Make<CylindrifyDeformer>(d => (d.factor, d.radius) = (1, 2)), new(2, 0.25f, 0), () => Make<CylindrifyDeformer>(d => d.radius = 2) },
            { "spherify", () => Make<SpherifyDeformer>(d => (d.factor, d.radius) = (1, 1)), Vector3.Normalize(probe), () => Make<SpherifyDeformer>(d => d.radius = 1) },
            { "cubify", () => Make<CubifyDeformer>(d => (d.factor, d.width, d.height, d.length) = (1, 2, 2, 2)), new(1f, 0.5f, 0), () => Make<CubifyDeformer>() },
            { "sine", () => Make<SineDeformer>(d => (d.amplitude, d.frequency) = (2, 0.5f)), new(0.5f, 0.25f + 2 * MathF.Sin(MathF.PI / 2), 0), () => Make<SineDeformer>(d => d.frequency = 0.5f) },
            { "ripple", () => Make<RippleDeformer>(d => (d.amplitude, d.frequency) = (1, 0.5f)), new(0.5f, 0.25f + 1, 0), () => Make<RippleDeformer>(d => d.frequency = 0.5f) },
            { "wave", () => Make<WaveDeformer>(d => (d.factor, d.waveLength, d.steepness) = (1, 2, 1)), new(0.5f + 2 / Tau() * MathF.Cos(MathF.PI / 2), 0.25f + 2 / Tau(), 0), () => Make<WaveDeformer>(d => d.steepness = 1) },
            { "star", () => Make<StarDeformer>(d => (d.magnitude, d.frequency, d.offset) = (0.5f, 4, 0.25f)), new(0.75f, 0.25f, 0), () => Make<StarDeformer>(d => d.offset = 0.25f) },
            { "melt", () => Make<MeltDeformer>(d => (d.factor, d.falloff, d.radius) = (1, 1, 1)), new(0.5f * 1.25f, 0.25f - 0.75f, 0), () => Make<MeltDeformer>(d => d.verticalMagnitude = 1) },
            { "lathe displace", () => Make<LatheDisplaceDeformer>(d => (d.factor, d.bias) = (1, 0.5f)), new(0.5f + 0.5f + 0.5f, 0.25f, 0), () => Make<LatheDisplaceDeformer>(d => d.bias = 0.5f) },
            { "curve scale", () => Make<CurveScaleDeformer>(d => d.factor = 1), new(0.5f * 1.5f, 0.25f, 0), () => Make<CurveScaleDeformer>(d => d.bias = 1) },
            { "curve displace", () => Make<CurveDisplaceDeformer>(d => d.factor = 2), new(0.5f, 0.25f + 2, 0), () => Make<CurveDisplaceDeformer>() },
            { "radial curve", () => Make<RadialCurveDeformer>(d => d.factor = 2), new(0.5f, 0.25f + 2, 0), () => Make<RadialCurveDeformer>(d => d.falloff = 1) },
        };
        return data;
    }

    /// <summary>
    /// Divides the wave length of 2 into the amplitude that the wave case expects at steepness 1.
    /// </summary>
    static float Tau() => MathF.PI * 2;

    /// <summary>
    /// Works out the bend apart from the deformer, for a vertex at x = 0.5 and z = 0 on a height of
    /// 1. For 90 degrees and y = 0.25 the radius is 0.6366, theta 0.3927 and the arm 0.1366, which
    /// gives about (0.5104, 0.0523, 0). The angle must not be zero, since the radius divides by it.
    /// </summary>
    static Vector3 Bent(float degrees, float y)
    {
        // The arm is the vertex's distance from the centre of the bend; its 0.5 is the probe's x
        // written out.
        float total = degrees * MathF.PI / 180f, radius = 1f / total, theta = total * y, arm = radius - 0.5f;
        return new Vector3(radius - arm * MathF.Cos(theta), arm * MathF.Sin(theta), 0);
    }

    /// <summary>
    /// The zero case often keeps another parameter set, such as an angle or a curvature, so that it
    /// proves the strength alone switches the effect off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_deformer_moves_a_vertex_by_its_formula_and_leaves_it_be_at_zero_strength(string kind, Func<Deformer> strong, Vector3 expected, Func<Deformer> zero)
    {
        // Must come before strong() and zero(), which create their scene objects when called.
        using var host = new HeadlessHost();
        var moved = strong().Deform(probe);
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"{kind}: {moved}, not {expected}");
        var still = zero().Deform(probe);
        Assert.True(Vector3.Distance(probe, still) < 1e-5f, $"{kind} at zero: {still}");
    }

    /// <summary>
    /// The mesh is set before the Deformable is added, so it has a source from the start. No frame
    /// has run on return, so renderer.mesh is still the shared mesh.
    /// </summary>
    static (Deformable deformable, MeshRenderer renderer) Box()
    {
        var go = new SceneObject("Box");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box();
        return (go.AddComponent<Deformable>(), renderer);
    }

    [Fact]
    public void A_deformable_moves_a_copy_of_its_mesh_leaves_the_shared_one_and_works_the_normals_out_again()
    {
        using var host = new HeadlessHost();
        var (deformable, renderer) = Box();
        // Taken before the first Step, after which renderer.mesh is the deformed copy.
        var shared = renderer.mesh!;
        // A clone, because comparing the shared array with itself would pass even if it had been
        // deformed in place.
        var original = (Vector3[])shared.vertices.Clone();
        host.Step();
        Assert.NotSame(shared, renderer.mesh);
        // With no deformers in the list yet, the copy's normals must match the source's, vertex by
        // vertex.
        for (int i = 0; i < original.Length; i++)
            Assert.True(Vector3.Distance(shared.normals[i], renderer.mesh!.normals[i]) < 1e-4f, "an undeformed box keeps its face normals");

        var skew = deformable.sceneObject.AddComponent<SkewDeformer>();
        skew.factor = 1;
        deformable.deformers.Add(skew);
        host.Step();
        Assert.Equal(original, shared.vertices);
        var mesh = renderer.mesh!;
        // A top vertex has y = 0.5, so a skew of factor 1 moves its x by 1 * (0.5 + 0.5) = 1,
        // while a bottom one would not move at all.
        int top = Array.FindIndex(original, v => v.Y > 0.4f);
        Assert.Equal(original[top].X + 1f, mesh.vertices[top].X, 4);
        // A side face leaning over by 45°: its normal tilts down too.
        int side = Array.FindIndex(shared.normals, n => n.X > 0.9f);
        // The side's upright edge (0, 1) becomes (1, 1), and the outward direction square to that
        // is (1, -1) divided by √2, about (0.707, -0.707).
        Assert.Equal(MathF.Sqrt(0.5f), mesh.normals[side].X, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), mesh.normals[side].Y, 3);
    }

    // Each change a deformation depends on, made after the mesh has settled; the mesh is worked out
    // again on the next frame, and left alone on the frame after.
    public static TheoryData<string, Action<Deformable, SkewDeformer>> Changes() => new()
    {
        { "a parameter", (_, skew) => skew.factor = 0.5f },
        { "a deformer added", (d, _) => { var c = d.sceneObject.AddComponent<CurveScaleDeformer>(); d.deformers.Add(c); } },
        { "the deformer's place", (_, skew) => skew.transform.position = new Vector3(0, 0.2f, 0) },
        { "the deformable's turn", (d, _) => d.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f) },
        { "the deformer switched off", (_, skew) => skew.enabled = false },
        { "a deformer taken out", (d, _) => d.deformers.Clear() },
        { "the source mesh edited", (d, _) => d.originalMesh!.MarkChanged() },
    };

    /// <summary>
    /// Compares version numbers rather than vertices, so a frame that worked out the very same
    /// positions again would still be caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_deformable_works_its_mesh_out_again_only_after_a_change(string change, Action<Deformable, SkewDeformer> make)
    {
        using var host = new HeadlessHost();
        var (deformable, renderer) = Box();
        // The skew sits on an object of its own, so that the case that moves it changes its place
        // relative to the box.
        var skew = new SceneObject("Skew").AddComponent<SkewDeformer>();
        skew.factor = 1;
        deformable.deformers.Add(skew);
        host.Step();
        // The first frame builds the mesh, so the count to hold steady is the one after it.
        int settled = renderer.mesh!.version;
        host.Step(3);
        Assert.True(settled == renderer.mesh.version, "nothing changed, yet the mesh was worked out again");

        make(deformable, skew);
        host.Step();
        Assert.True(settled != renderer.mesh.version, $"{change} left the mesh as it was");
        // Read after the frame that took up the change; two more frames must add nothing, or the
        // change would be noticed over and over.
        int after = renderer.mesh.version;
        host.Step(2);
        Assert.Equal(after, renderer.mesh.version);
    }

    /// <summary>
    /// Covers a change that comes from time passing, with no parameter touched between frames.
    /// </summary>
    [Fact]
    public void A_deformer_that_runs_by_its_speed_changes_the_mesh_every_frame_and_a_still_one_does_not()
    {
        using var host = new HeadlessHost();
        var (deformable, renderer) = Box();
        var wave = deformable.sceneObject.AddComponent<WaveDeformer>();
        wave.factor = 1;
        deformable.deformers.Add(wave);
        host.Step();
        int still = renderer.mesh!.version;
        host.Step(2);
        Assert.Equal(still, renderer.mesh.version);

        wave.speed = 1;
        host.Step();
        // Setting the speed is a change in itself and would explain this frame's new version. Only
        // the next frame, with nothing set before it, shows that the running wave does the work.
        int first = renderer.mesh.version;
        host.Step();
        Assert.NotEqual(first, renderer.mesh.version);
    }
}
