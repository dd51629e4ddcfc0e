/*
 * Builds a scene with tiles, a trail, particles, a looping animation, a line and some UI, then
 * measures the memory allocated while it runs. Building allocates and therefore stays outside the
 * measured delegate; inside it are just moves, pointer input and steps. The result must be exactly
 * 0, so any allocation in a part that this scene exercises makes the test fail.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.Rendering;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_with_world_effects_and_ui_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.LookAt(Vector3.Zero);
        var mesh = Primitives.Box();
        var floor = new Material(Shader.lit);
        for (int i = 0; i < 256; i++)
        {
            var tile = new SceneObject("tile").AddComponent<MeshRenderer>();
            // Lays the 256 tiles out as a 16 by 16 grid: tile 17 goes to (1, 0, 1). They share one
            // mesh and one material.
            tile.transform.position = new Vector3(i % 16, 0, i / 16);
            tile.mesh = mesh;
            tile.sharedMaterial = floor;
        }
        var figure = new SceneObject("figure");
        figure.AddComponent<TrailRenderer>();
        var dust = figure.AddComponent<ParticleSystem>();
        dust.rateOverTime = 30f;
        var animator = figure.AddComponent<Animator>();
        var wobble = new AnimationClip("Wobbling", loop: true);
        // The last key equals the first, so the loop wraps without a jump in scale.
        wobble.Track("", TrackProperty.LocalScale).Key(0, Vector3.One).Key(0.5f, new Vector3(1.2f, 0.8f, 1.2f)).Key(1, Vector3.One);
        animator.AddState(wobble);
        animator.Play("Wobbling");
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.positionCount = 4;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var panel = new SceneObject("panel");
        panel.transform.SetParent(canvas.transform, worldPositionStays: false);
        panel.AddComponent<Image>().fillAmount = 0.5f;
        panel.AddComponent<Button>();
        var text = new SceneObject("text");
        text.transform.SetParent(panel.transform, worldPositionStays: false);
        text.AddComponent<Label>().text = "12/500";

        // Moving the figure and the pointer keeps trails, particles and the button logic busy.
        long allocated = Allocations.OfSteady(() =>
        {
            // In one run the figure circles the origin at a radius of 5, and the pointer crosses
            // from x = 0 to x = 357. Both use value types and constants, so the loop itself adds
            // nothing to the measurement.
            for (int i = 0; i < 120; i++)
            {
                figure.transform.position = new Vector3(MathF.Sin(i * 0.1f) * 5, 0, MathF.Cos(i * 0.1f) * 5);
                host.input.PointerMove(new Vector2(i * 3, 360));
                host.Step();
            }
        });

        Assert.Equal(0, allocated);
    }
}
