using Stackslide.Engine.Backends.Raylib;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Stackslide.Window.Tests;

// A group's matrices stay on the GPU between frames and are sent again only when they changed, and a group
// that has stood still is drawn from vertices merged on the CPU: every way a group can change, fresh or
// settled, must reach the picture, not leave last frame's boxes where they were. A group that replaces one
// left empty (a new level's) takes over its buffers and merged chunks, and must not show what they held.
public class InstancedDrawingTests
{
    public enum Change { Moved, Joined, Left, LeftThenJoinedElsewhere, Repainted, CrowdMoved, CrowdJoined, Reshaped, Replaced, ReplacedThenSettled }

    // Long enough for a still group to be merged.
    const int SettledFrames = 60;

    const int Width = 320, Height = 240;
    const int West = -3, Centre = 0, East = 3;

    [DisplayTheory]
    [InlineData(Change.Moved, false, true, true)]
    [InlineData(Change.Joined, true, true, true)]
    [InlineData(Change.Left, false, true, false)]
    [InlineData(Change.LeftThenJoinedElsewhere, false, true, true)]
    [InlineData(Change.Repainted, false, true, false)]
    [InlineData(Change.CrowdMoved, false, true, true)]
    [InlineData(Change.CrowdJoined, true, true, true)]
    [InlineData(Change.Reshaped, false, false, true)]
    [InlineData(Change.Replaced, false, false, true)]
    [InlineData(Change.ReplacedThenSettled, false, false, true)]
    public void A_changed_group_is_drawn_as_it_now_is(Change change, bool redWest, bool redCentre, bool redEast)
    {
        Check(change, 3, redWest, redCentre, redEast);
        Check(change, SettledFrames, redWest, redCentre, redEast);
    }

    static void Check(Change change, int framesBefore, bool redWest, bool redCentre, bool redEast)
    {
        var file = Path.Combine(Path.GetTempPath(), $"stackslide-instances-{Guid.NewGuid():N}.png");
        using (var host = new WindowHost(new HostOptions { width = Width, height = Height, hidden = true, capture = true, antialiasing = false }))
        {
            TopDownCamera.Place();
            var mesh = Primitives.Box();
            var red = new Material(Shader.unlit) { color = Color.red };
            var west = Box(mesh, red, West);
            var centre = Box(mesh, red, Centre);
            // More boxes than a merged group rewrites in one frame, all on the west one.
            var crowd = new List<SceneObject>();
            if (change == Change.CrowdMoved)
                for (int i = 0; i < 200; i++) crowd.Add(Box(mesh, red, West));
            host.Step(framesBefore);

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
                case Change.CrowdMoved:
                    west.transform.position = new Vector3(East, 0, 0);
                    foreach (var box in crowd) box.transform.position = new Vector3(East, 0, 0);
                    break;
                case Change.CrowdJoined:
                    // More boxes than the group had room for when it was merged.
                    for (int i = 0; i < 40; i++) Box(mesh, red, East);
                    break;
                case Change.Reshaped:
                    // Both boxes' shared mesh slides six units east: the west box lands east, the centre one out of view of the probe.
                    for (int i = 0; i < mesh.vertices.Length; i++) mesh.vertices[i].X += East - West;
                    mesh.MarkChanged();
                    break;
                case Change.Replaced or Change.ReplacedThenSettled:
                    west.SetActive(false);
                    centre.SetActive(false);
                    // A material of its own makes a new group, as each level's figures have.
                    var again = new Material(Shader.unlit) { color = Color.red };
                    for (int i = 0; i < 3; i++) Box(mesh, again, East);
                    if (change == Change.ReplacedThenSettled) host.Step(SettledFrames);
                    break;
            }
            host.Step(2);
            Assert.True(host.SaveScreenshot(file));
        }

        var picture = LoadImage(file);
        try
        {
            AssertRed(picture, West, redWest, framesBefore);
            AssertRed(picture, Centre, redCentre, framesBefore);
            AssertRed(picture, East, redEast, framesBefore);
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

    static void AssertRed(Raylib_cs.Image picture, float x, bool red, int framesBefore)
    {
        int column = Width / 2 + (int)(x * Height / 11);
        var c = GetImageColor(picture, column, Height / 2);
        Assert.True(red == (c.R > 200 && c.G < 60 && c.B < 60),
            $"changed after {framesBefore} frames, at x = {x} the picture is ({c.R}, {c.G}, {c.B}); a red box was {(red ? "" : "not ")}expected");
    }
}
