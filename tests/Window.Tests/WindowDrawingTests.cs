using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;
using static Raylib_cs.Raylib;

namespace Stackslide.Window.Tests;

public class WindowDrawingTests
{
    // Looking straight down with +Z up the screen: a red box at +X must appear right of centre, a blue one
    // at +Z above it, and a green UI square anchored bottom-left in that corner; the clear colour elsewhere.
    [DisplayFact]
    public void The_window_draws_the_world_the_right_way_round_and_the_ui_in_its_corner()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-draw-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = 320, height = 240, hidden = true, capture = true, antialiasing = false }))
        {
            TopDownCamera.Place();
            var box = Primitives.Box();
            Box(box, new Vector3(3, 0, 0), Color.red);
            Box(box, new Vector3(0, 0, 3), Color.blue);
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            var corner = new SceneObject("corner");
            corner.transform.SetParent(canvas.transform, worldPositionStays: false);
            var image = corner.AddComponent<Image>();
            image.color = Color.green;
            image.rectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20, 20), Vector2.Zero);

            host.Step(3);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            Assert.Equal((320, 240), (picture.Width, picture.Height));
            AssertPixel(picture, 160 + 3 * 240 / 11, 120, 255, 0, 0);   // right of centre
            AssertPixel(picture, 160, 120 - 3 * 240 / 11, 0, 0, 255);   // above centre (image rows run down)
            AssertPixel(picture, 5, 240 - 5, 0, 255, 0);                // bottom-left corner
            AssertPixel(picture, 160 - 3 * 240 / 11, 120, 0, 0, 0);    // nothing at −X
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    // A lit and a shiny box share one mesh: once the shiny one has been drawn, the lit one must still
    // be shaded as before, not read its normals from where the shiny program left its instance matrix.
    [DisplayFact]
    public void A_mesh_drawn_by_the_shiny_program_is_shaded_the_same_by_the_lit_one_after()
    {
        var box = Primitives.Box();
        using var host = new WindowHost(new HostOptions { width = 160, height = 120, hidden = true, capture = true, antialiasing = false });
        TopDownCamera.Place();
        var lit = new SceneObject("lit").AddComponent<MeshRenderer>();
        lit.mesh = box;
        lit.sharedMaterial = new Material(Shader.lit) { color = Color.white };
        var shiny = new SceneObject("shiny");
        shiny.transform.position = new Vector3(3, 0, 0);
        var band = shiny.AddComponent<MeshRenderer>();
        band.mesh = box;
        band.sharedMaterial = new Material(Shader.shiny);
        shiny.SetActive(false);

        var before = CentreAfter(host, 3);
        shiny.SetActive(true);
        var after = CentreAfter(host, 3);

        Assert.Equal(before, after);
    }

    static (byte, byte, byte) CentreAfter(WindowHost host, int frames)
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-draw-{Guid.NewGuid():N}.png");
        host.Step(frames);
        Assert.True(host.SaveScreenshot(file));
        var picture = LoadImage(file);
        try
        {
            var c = GetImageColor(picture, picture.Width / 2, picture.Height / 2);
            return (c.R, c.G, c.B);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    // The sky is drawn after the opaque world, on the far plane: it must show wherever the world left the
    // screen clear, and nowhere the world covers, whatever was drawn first.
    [DisplayFact]
    public void The_sky_fills_what_the_world_leaves_clear()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-sky-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = 320, height = 240, hidden = true, capture = true, antialiasing = false }))
        {
            TopDownCamera.Place();
            var camera = Camera.main!;
            camera.clearFlags = CameraClearFlags.Skybox;
            camera.skybox = new Material(Shader.sky, "green sky");
            foreach (var property in new[] { "_TopColor", "_HorizonColor", "_BottomColor" }) camera.skybox.SetColor(property, Color.green);
            Box(Primitives.Box(), Vector3.Zero, Color.red);
            host.Step(3);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            AssertPixel(picture, 160, 120, 255, 0, 0);
            AssertPixel(picture, 5, 5, 0, 255, 0);
            AssertPixel(picture, 315, 235, 0, 255, 0);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    static void Box(Mesh mesh, Vector3 position, Color color)
    {
        var go = new SceneObject("box");
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(Shader.unlit) { color = color };
    }

    internal static void AssertPixel(Raylib_cs.Image picture, int x, int y, byte r, byte g, byte b)
    {
        var c = GetImageColor(picture, x, y);
        Assert.True(Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40, $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
