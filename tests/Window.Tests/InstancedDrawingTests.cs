using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Stackslide.Window.Tests;

// A group's matrices stay on the GPU between frames and are sent again only when they changed: every way a
// group can change must reach the picture, not leave last frame's boxes where they were.
public class InstancedDrawingTests
{
    public enum Change { Moved, Joined, Left, LeftThenJoinedElsewhere, Repainted }

    const int Width = 320, Height = 240;
    const int West = -3, Centre = 0, East = 3;

    [DisplayTheory]
    [InlineData(Change.Moved, false, true, true)]
    [InlineData(Change.Joined, true, true, true)]
    [InlineData(Change.Left, false, true, false)]
    [InlineData(Change.LeftThenJoinedElsewhere, false, true, true)]
    [InlineData(Change.Repainted, false, true, false)]
    public void A_changed_group_is_drawn_as_it_now_is(Change change, bool redWest, bool redCentre, bool redEast)
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-instances-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = Width, height = Height, hidden = true, capture = true, antialiasing = false }))
        {
            TopDownCamera.Place();
            var mesh = Primitives.Box();
            var red = new Material(Shader.unlit) { color = Color.red };
            var west = Box(mesh, red, West);
            Box(mesh, red, Centre);
            host.Step(3);

            switch (change)
            {
                case Change.Moved:
                    west.transform.position = new Vector3(East, 0, 0);
                    break;
                case Change.Joined:
                    Box(mesh, red, East);
                    break;
                case Change.Left:
                    west.SetActive(false);
                    break;
                case Change.LeftThenJoinedElsewhere:
                    west.SetActive(false);
                    host.Step(2);
                    Box(mesh, red, East);
                    break;
                case Change.Repainted:
                    west.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.unlit) { color = Color.blue };
                    break;
            }
            host.Step(2);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            AssertRed(picture, West, redWest);
            AssertRed(picture, Centre, redCentre);
            AssertRed(picture, East, redEast);
        }
        finally
        {
            UnloadImage(picture);
            File.Delete(file);
        }
    }

    static SceneObject Box(Mesh mesh, Material material, float x)
    {
        var go = new SceneObject("box");
        go.transform.position = new Vector3(x, 0, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }

    static void AssertRed(Raylib_cs.Image picture, float x, bool red)
    {
        int column = Width / 2 + (int)(x * Height / 11);
        var c = GetImageColor(picture, column, Height / 2);
        Assert.True(red == (c.R > 200 && c.G < 60 && c.B < 60), $"at x = {x} the picture is ({c.R}, {c.G}, {c.B}); a red box was {(red ? "" : "not ")}expected");
    }
}
